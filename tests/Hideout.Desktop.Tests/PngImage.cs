/*
 * Decodes a PNG file into an array of colours so that tests can compare screenshots pixel by
 * pixel. Read walks the chunks, takes the size and format from IHDR and gathers the IDAT data,
 * then inflates it as one stream. Unfilter turns the result into pixels row by row, with Paeth as
 * the predictor for one of the row filters. Alpha is decoded with the rest but left out of the
 * pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hideout.Desktop.Tests;

/// <summary>Just enough of PNG to read back the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Row by row from the top, each 0xRRGGBB.</summary>
    public uint[] Pixels { get; }

    public uint At(int x, int y) => Pixels[y * Width + x];

    public static PngImage Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a PNG");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = Signature.Length; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth, colour type and interlacing: type 2 is RGB and type 6 is RGBA. Other
                // formats are refused here, since Unfilter relies on one byte per channel.
                channels = (data[8], data[9], data[12]) switch
                {
                    (8, 2, 0) => 3,
                    (8, 6, 0) => 4,
                    var format => throw new InvalidDataException($"{path}: PNG format {format} is not read here"),
                };
            }
            else if (type == "IDAT")
            {
                // The picture may be spread over several IDAT chunks that form a single zlib
                // stream, so they are joined before inflating.
                compressed.Write(data);
            }
            // A chunk is its data plus 12 bytes: 4 for the length, 4 for the type and 4 for the
            // checksum, which is stepped over.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Stays all zero for the top row, which has no row above it to predict from.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by one filter byte. With a stride of 6, row 1 has its filter at 7
            // and its data from 8.
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left and corner lie one whole pixel back, not one byte, and count as 0 for the
                // first pixel. Left is read from the row being decoded, so the bytes must be done
                // from left to right.
                int left = i >= channels ? row[i - channels] : 0, up = previous[i], corner = i >= channels ? previous[i - channels] : 0;
                // The sum wraps at 256, as the filters require.
                row[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)left,
                    2 => (byte)up,
                    3 => (byte)((left + up) / 2),
                    4 => Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
            }
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = (uint)(row[x * channels] << 16 | row[x * channels + 1] << 8 | row[x * channels + 2]);
            (previous, row) = (row, previous);
        }
        return pixels;
    }

    static byte Paeth(int left, int up, int corner)
    {
        // The neighbour closest to the estimate wins, and ties go to left, then up. For left 10,
        // up 30 and corner 12 the estimate is 28, with distances 18, 2 and 16, so up is returned.
        var estimate = left + up - corner;
        int toLeft = Math.Abs(estimate - left), toUp = Math.Abs(estimate - up), toCorner = Math.Abs(estimate - corner);
        return (byte)(toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner);
    }
}
