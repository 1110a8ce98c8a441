using System.Collections.Concurrent;

namespace Hideout.Desktop.Audio;

/// <summary>
/// Makes every call into Raylib's mixer on a thread of its own. The mixer holds its lock while it
/// mixes, and a frame that waited for it would stall; the game's thread only queues what it wants
/// and reads the voices' states, which this thread keeps up to date.
/// </summary>
sealed class AudioThread : IDisposable
{
    // Music streams are fed at least this often, even while the game's thread is busy loading.
    static readonly TimeSpan Turn = TimeSpan.FromMilliseconds(10);

    readonly ConcurrentQueue<Command> commands = new();
    readonly List<Voice> watched = [];
    readonly ManualResetEventSlim wake = new();
    readonly Thread thread;
    volatile bool stopping;

    public AudioThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Audio" };
        thread.Start();
    }

    /// <summary>Held around every call into Raylib's audio, whichever thread makes it.</summary>
    public Lock Gate { get; } = new();

    public void Play(Voice voice, bool loop) => commands.Enqueue(new(Kind.Play, voice, loop ? 1f : 0f, voice.Ask(playing: true)));

    public void Stop(Voice voice) => commands.Enqueue(new(Kind.Stop, voice, 0f, voice.Ask(playing: false)));

    public void SetVolume(Voice voice, float volume) => commands.Enqueue(new(Kind.Volume, voice, volume, 0));

    public void SetMasterVolume(float volume) => commands.Enqueue(new(Kind.MasterVolume, null, volume, 0));

    /// <summary>Once a frame: a turn now, so what the frame asked for sounds without delay.</summary>
    public void Wake() => wake.Set();

    /// <summary>Carries out what is queued, stops watching the voice and frees it.</summary>
    public void Unload(Voice voice)
    {
        lock (Gate)
        {
            TakeTurn();
            watched.Remove(voice);
            voice.Dispose();
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    void Run()
    {
        while (!stopping)
        {
            wake.Wait(Turn);
            wake.Reset();
            lock (Gate)
                TakeTurn();
        }
    }

    void TakeTurn()
    {
        while (commands.TryDequeue(out var command))
            Carry(command);
        for (var i = watched.Count - 1; i >= 0; i--)
        {
            var voice = watched[i];
            var sounding = voice.Update();
            voice.Settle(sounding);
            if (sounding) continue;
            voice.Watched = false;
            watched.RemoveAt(i);
        }
    }

    void Carry(Command command)
    {
        var voice = command.Voice;
        switch (command.Kind)
        {
            case Kind.MasterVolume:
                Raylib_cs.Raylib.SetMasterVolume(command.Value);
                return;
            case Kind.Volume:
                voice!.SetVolume(command.Value);
                return;
            case Kind.Play:
                voice!.Play(loop: command.Value != 0f);
                break;
            default:
                voice!.Stop();
                break;
        }
        voice.Applied = command.Ask;
        if (voice.Watched) return;
        voice.Watched = true;
        watched.Add(voice);
    }

    enum Kind { Play, Stop, Volume, MasterVolume }

    readonly record struct Command(Kind Kind, Voice? Voice, float Value, int Ask);
}
