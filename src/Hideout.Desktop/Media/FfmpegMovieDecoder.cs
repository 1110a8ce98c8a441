using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;

namespace Hideout.Desktop.Media;

/// <summary>
/// Plays a movie full screen, aspect-fitted on black, at the movie's own frame rate, decoded by
/// the system's ffmpeg. A movie that cannot be played finishes at once with one warning.
/// </summary>
/// <param name="waitForFrames">
/// Waits for each frame due instead of skipping late ones: an unattended run on a fixed delta then
/// shows the same frames however fast ffmpeg starts and decodes.
/// </param>
public sealed class FfmpegMovieDecoder(string path, Action<string> warn, bool waitForFrames) : IDisposable
{
    // Long enough for a loaded machine, short enough that a stuck ffmpeg cannot hang a run.
    static readonly TimeSpan FrameWait = TimeSpan.FromSeconds(10);

    readonly MovieFrameReader reader = new(path);
    Texture2D texture;
    double clock;
    long shown = -1;

    public bool IsFinished { get; private set; }

    /// <summary>A frame of the movie has been uploaded and is what <see cref="Draw"/> shows.</summary>
    public bool HasFrame => texture.Id != 0;

    /// <summary>Moves the movie on by the real time passed and shows the frame due, skipping any that came too late.</summary>
    public void Update(float deltaSeconds)
    {
        if (IsFinished)
            return;
        if (waitForFrames && reader.Format is null)
            reader.WaitForFormat(FrameWait);
        if (reader.Format is not { } format)
        {
            if (reader.IsDone)
                Finish();
            return;
        }

        // The clock starts with the first frame, so the time ffmpeg takes to start costs no frames.
        if (shown >= 0)
            clock += deltaSeconds;
        var due = (long)Math.Floor(clock * format.FramesPerSecond);
        FrameBuffer? latest = null;
        while (shown < due && Take(out var frame))
        {
            if (latest is not null)
                reader.Return(latest);
            latest = frame;
            shown++;
        }
        if (latest is not null)
        {
            Upload(format, latest);
            reader.Return(latest);
        }
        if (shown < due && reader.IsDone)
            Finish();
    }

    public void Draw()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, width, height, Color.Black);
        if (texture.Id == 0)
            return;
        var fit = AspectFit.Fit(texture.Width, texture.Height, width, height);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(fit.X, fit.Y, fit.Width, fit.Height), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        reader.Dispose();
        if (texture.Id != 0)
            Raylib.UnloadTexture(texture);
    }

    bool Take([NotNullWhen(true)] out FrameBuffer? frame) =>
        waitForFrames ? reader.TryTake(out frame, FrameWait) : reader.TryTake(out frame);

    void Upload(MovieFormat format, FrameBuffer frame)
    {
        if (texture.Id == 0)
        {
            var blank = Raylib.GenImageColor(format.Width, format.Height, Color.Black);
            texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        Raylib.UpdateTexture<byte>(texture, frame.Pixels);
    }

    void Finish()
    {
        IsFinished = true;
        if (reader.Failure is { } failure)
            warn(failure);
    }
}
