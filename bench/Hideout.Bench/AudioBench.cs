using System.Diagnostics;
using Hideout.Desktop;
using Hideout.Desktop.Audio;
using Hideout.Desktop.Host;
using Hideout.Platform;

namespace Hideout.Bench;

/// <summary>
/// What sound costs the game's thread: level 1 played headless at 60 frames a second of real time
/// through Raylib's audio on ALSA's null device, timing every call the game makes into it. It runs in
/// a child process whose HOME holds an .asoundrc that names the null device.
/// </summary>
static class AudioBench
{
    public const string ChildMode = "audio-child";
    const double Frame = 1.0 / 60.0;
    const double SettleSeconds = 1.0;
    const double PlaySeconds = 10.0;

    public static void Run(TextWriter output)
    {
        var home = Directory.CreateTempSubdirectory("hideout-bench-home");
        try
        {
            File.WriteAllText(Path.Combine(home.FullName, ".asoundrc"), "pcm.!default { type null }\n");
            var start = new ProcessStartInfo(Environment.ProcessPath!) { Environment = { ["HOME"] = home.FullName }, RedirectStandardOutput = true };
            // Under "dotnet Hideout.Bench.dll" the process is the host, which needs the assembly named again.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(AudioBench).Assembly.Location);
            start.ArgumentList.Add(ChildMode);
            using var child = Process.Start(start)!;
            // Raylib's own information lines are left out.
            while (child.StandardOutput.ReadLine() is { } line)
                if (!line.StartsWith("INFO:", StringComparison.Ordinal)) output.WriteLine(line);
            child.WaitForExit();
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    public static int RunChild(TextWriter output)
    {
        using var play = new LevelPlay(Frame);
        using var sound = new RaylibAudioOutput(message => output.WriteLine($"warning: {message}"));
        if (!sound.IsReady)
        {
            output.WriteLine("audio: no device could be opened");
            return 0;
        }
        var device = new TimedAudioDevice(new RaylibAudioDevice(sound, AssetPaths.Sounds, play.Engine.Log.Warning));
        play.Engine.GetSystem<AudioSystem>().Device = device;
        play.StartLevel(0);

        var costs = new List<double>();
        var frames = (int)(PlaySeconds / Frame);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            var update = Stopwatch.GetTimestamp();
            sound.Update();
            device.Spent += Stopwatch.GetTimestamp() - update;
            play.Step();
            if (i * Frame >= SettleSeconds) costs.Add(Stopwatch.GetElapsedTime(0, device.Spent).TotalMilliseconds);
            device.Spent = 0;
            var due = TimeSpan.FromSeconds((i + 1) * Frame) - clock.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
        }
        var stats = FrameStats.Of(costs);
        output.WriteLine(
            $"audio on the null device, level 1 at 60 frames a second for {PlaySeconds - SettleSeconds:F0} s: the game thread's audio ms a frame " +
            $"mean {costs.Average():F4} median {stats.Median:F4} p95 {stats.P95:F4} max {stats.Max:F4}");
        return 0;
    }

    /// <summary>Passes every call on and sums the time they take.</summary>
    sealed class TimedAudioDevice(IAudioDevice inner) : IAudioDevice
    {
        public long Spent;

        public int Play(AudioClip clip, float volume, bool loop) => Timed(() => inner.Play(clip, volume, loop));

        public void Stop(int voice) => Timed(() => { inner.Stop(voice); return 0; });

        public void SetVolume(int voice, float volume) => Timed(() => { inner.SetVolume(voice, volume); return 0; });

        public bool IsPlaying(int voice) => Timed(() => inner.IsPlaying(voice));

        public void SetMasterVolume(float volume) => Timed(() => { inner.SetMasterVolume(volume); return 0; });

        T Timed<T>(Func<T> call)
        {
            var start = Stopwatch.GetTimestamp();
            var result = call();
            Spent += Stopwatch.GetTimestamp() - start;
            return result;
        }
    }
}
