/*
 * Checks how MovieFormat.FromProbe reads ffprobe's name=value lines into a size and a frame rate,
 * and what the format derives from them. Accepted output may come in any order, with either line
 * ending and with blank lines; every other deviation has to give null rather than an exception or
 * a guess. The last test covers the values derived from a finished format.
 */
using Hideout.Desktop.Media;

namespace Hideout.Desktop.Tests;

public class MovieFormatTests
{
    /// <summary>
    /// The last row sits exactly on the accepted limits of 4096 pixels and 240 frames per second;
    /// 4097 and 241 are refused below.
    /// </summary>
    [Theory]
    [InlineData("width=1280\nheight=720\nr_frame_rate=30000/1001\n", 1280, 720, 30000, 1001)]
    [InlineData("r_frame_rate=25/1\r\nheight=1080\r\nwidth=1920\r\n", 1920, 1080, 25, 1)]
    [InlineData("\nwidth=4096\n\nheight=4096\nr_frame_rate=240/1", 4096, 4096, 240, 1)]
    public void A_plain_probe_in_any_order_and_line_ending_is_read(string output, int width, int height, int numerator, int denominator) =>
        Assert.Equal(new MovieFormat(width, height, numerator, denominator), MovieFormat.FromProbe(output));

    /// <summary>
    /// Most rows spoil one thing in an otherwise good probe, so a failure points at one rule. The
    /// signed and padded widths matter because int.Parse accepts both by default, and 99999999999
    /// is beyond int's 2147483647, which must not end in an overflow exception. The row with a
    /// second width guards against a later stream silently replacing the first.
    /// </summary>
    [Theory]
    [InlineData("nothing at all", "")]
    [InlineData("a missing height", "width=1280\nr_frame_rate=30/1")]
    [InlineData("a second stream's width", "width=1280\nheight=720\nr_frame_rate=30/1\nwidth=640")]
    [InlineData("an entry nobody asked for", "width=1280\nheight=720\nr_frame_rate=30/1\ncodec_name=h264")]
    [InlineData("a line without a value", "width=1280\nheight=720\nr_frame_rate=30/1\n[STREAM]")]
    [InlineData("a value without a name", "width=1280\nheight=720\n=30/1")]
    [InlineData("a name with a space before it", " width=1280\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a zero width", "width=0\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a negative width", "width=-1280\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a signed width", "width=+1280\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a padded width", "width= 1280\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a width with letters", "width=12a0\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a width past int", "width=99999999999\nheight=720\nr_frame_rate=30/1")]
    [InlineData("a height past the limit", "width=1280\nheight=4097\nr_frame_rate=30/1")]
    [InlineData("a rate without denominator", "width=1280\nheight=720\nr_frame_rate=30")]
    [InlineData("a rate of three parts", "width=1280\nheight=720\nr_frame_rate=30/1/1")]
    [InlineData("ffprobe's unknown rate", "width=1280\nheight=720\nr_frame_rate=0/0")]
    [InlineData("a zero denominator", "width=1280\nheight=720\nr_frame_rate=30/0")]
    [InlineData("a decimal rate", "width=1280\nheight=720\nr_frame_rate=29.97/1")]
    [InlineData("a rate past the limit", "width=1280\nheight=720\nr_frame_rate=241/1")]
    [InlineData("N/A for everything", "width=N/A\nheight=N/A\nr_frame_rate=N/A")]
    public void Anything_else_is_refused(string what, string output) =>
        Assert.True(MovieFormat.FromProbe(output) is null, what);

    [Fact]
    public void The_rate_goes_back_to_ffmpeg_as_it_came()
    {
        // 30000/1001 is about 29.97 and has no exact decimal form, so Rate has to keep the
        // fraction itself.
        var format = new MovieFormat(640, 360, 30000, 1001);

        Assert.Equal("30000/1001", format.Rate);
        Assert.Equal(30000.0 / 1001.0, format.FramesPerSecond, 9);
        // Four bytes a pixel: 640 * 360 * 4 = 921600 bytes a frame.
        Assert.Equal(640 * 360 * 4, format.FrameBytes);
    }
}
