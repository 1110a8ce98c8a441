using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Hideout.Desktop.Media;

/// <summary>
/// Probes a movie with ffprobe, then decodes it with ffmpeg into raw RGBA frames on a background
/// thread, a few frames ahead of the player; frame buffers go round instead of being reallocated,
/// and are freed with the reader.
/// </summary>
sealed class MovieFrameReader : IDisposable
{
    const int FramesAhead = 3;

    readonly string input;
    readonly BlockingCollection<FrameBuffer> ready = new(FramesAhead);
    readonly ManualResetEventSlim probed = new();
    // Not a ConcurrentBag: that keeps what it holds in the adding thread's own storage until a finalizer has run.
    readonly ConcurrentQueue<FrameBuffer> spare = [];
    readonly CancellationTokenSource stop = new();
    readonly Lock gate = new();
    readonly Thread thread;
    Process? running;
    MovieFormat? format;
    string? failure;

    public MovieFrameReader(string path)
    {
        // "file:" keeps ffmpeg from reading a protocol or an option into the name.
        input = "file:" + Path.GetFullPath(path);
        thread = new Thread(() => Run(path)) { IsBackground = true, Name = "Movie decoder" };
        thread.Start();
    }

    /// <summary>Known once the probe is done.</summary>
    public MovieFormat? Format
    {
        get { lock (gate) return format; }
    }

    /// <summary>Why the movie could not be played, once <see cref="IsDone"/>; null if it played.</summary>
    public string? Failure
    {
        get { lock (gate) return failure; }
    }

    /// <summary>Every decoded frame has been taken and no more will come.</summary>
    public bool IsDone => ready.IsCompleted;

    public bool TryTake([NotNullWhen(true)] out FrameBuffer? frame) => ready.TryTake(out frame);

    /// <summary>Waits up to the timeout for the next frame; false at once when no more will come.</summary>
    public bool TryTake([NotNullWhen(true)] out FrameBuffer? frame, TimeSpan timeout) => ready.TryTake(out frame, timeout);

    /// <summary>Waits up to the timeout until the format is known or the movie has failed.</summary>
    public void WaitForFormat(TimeSpan timeout) => probed.Wait(timeout);

    /// <summary>Hands a taken frame's buffer back for reuse.</summary>
    public void Return(FrameBuffer frame) => spare.Enqueue(frame);

    public void Dispose()
    {
        stop.Cancel();
        lock (gate)
            KillRunning();
        thread.Join();
        // Taken frames are all back by now: the player returns each one as soon as it is uploaded.
        foreach (var frame in ready.Concat(spare))
            frame.Dispose();
        ready.Dispose();
        probed.Dispose();
        stop.Dispose();
    }

    void Run(string path)
    {
        try
        {
            if (!File.Exists(path))
                throw new FileNotFoundException("the file is missing.");
            var found = WithTool("ffprobe", [.. MovieFormat.ProbeArguments, input], Probe)
                ?? throw new IOException("ffprobe reported no usable video stream.");
            lock (gate)
                format = found;
            probed.Set();
            var frames = WithTool("ffmpeg", DecodeArguments(found), process => Decode(process, found));
            if (frames == 0)
                throw new IOException("ffmpeg decoded no frame.");
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            // Nothing may escape a background thread: whatever went wrong becomes the one warning.
            lock (gate)
                failure = $"Movie {path} was skipped: {e.Message}";
        }
        finally
        {
            ready.CompleteAdding();
            probed.Set();
        }
    }

    string[] DecodeArguments(MovieFormat probed) =>
    [
        "-v", "error", "-nostdin",
        "-i", input,
        "-map", "0:v:0", "-an", "-sn",
        "-r", probed.Rate,
        "-f", "rawvideo", "-pix_fmt", "rgba", "-",
    ];

    static MovieFormat? Probe(Process process)
    {
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"ffprobe could not read it: {ToolProcess.FirstLine(errors.Result)}");
        return MovieFormat.FromProbe(output);
    }

    int Decode(Process process, MovieFormat probed)
    {
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.BaseStream;
        var frames = 0;
        while (true)
        {
            var frame = spare.TryDequeue(out var reused) ? reused : new FrameBuffer(probed.FrameBytes);
            var added = false;
            try
            {
                if (output.ReadAtLeast(frame.Pixels, probed.FrameBytes, throwOnEndOfStream: false) < probed.FrameBytes)
                    break;
                ready.Add(frame, stop.Token);
                added = true;
            }
            finally
            {
                if (!added)
                    spare.Enqueue(frame);
            }
            frames++;
        }
        process.WaitForExit();
        stop.Token.ThrowIfCancellationRequested();
        if (process.ExitCode != 0)
            throw new IOException($"ffmpeg could not decode it: {ToolProcess.FirstLine(errors.Result)}");
        return frames;
    }

    T WithTool<T>(string tool, IEnumerable<string> arguments, Func<Process, T> use)
    {
        using var process = ToolProcess.Start(tool, arguments);
        lock (gate)
        {
            running = process;
            if (stop.IsCancellationRequested)
                KillRunning();
        }
        try
        {
            return use(process);
        }
        finally
        {
            lock (gate)
                running = null;
        }
    }

    void KillRunning()
    {
        try
        {
            running?.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already exited.
        }
    }
}
