using System.Collections.Concurrent;
using Hideout.Desktop.Audio;

namespace Hideout.Desktop.Tests;

/// <summary>The audio thread carries out the game's asks in order and keeps each voice's state true, without the game waiting.</summary>
public class AudioThreadTests
{
    [Fact]
    public void Asks_sound_at_once_in_order_a_looping_clip_restarts_and_a_finished_one_reports_its_end()
    {
        var journal = new ConcurrentQueue<string>();
        var shot = new FakeVoice("shot", journal);
        var hum = new FakeVoice("hum", journal);
        using (var thread = new AudioThread())
        {
            thread.SetVolume(shot, 0.5f);
            thread.Play(shot, loop: false);
            thread.Play(hum, loop: true);
            Assert.True(shot.IsPlaying && hum.IsPlaying);
            thread.Wake();
            WaitFor(() => journal.Count == 3, "the asks carried out");
            Assert.Equal(["shot volume 0.5", "shot play", "hum play"], journal);

            shot.End();
            hum.End();
            WaitFor(() => !shot.IsPlaying && hum.Restarts > 0, "the clip's end and the loop's restart");
            Assert.True(hum.IsPlaying);

            thread.Stop(hum);
            Assert.False(hum.IsPlaying);
            thread.Unload(shot);
            Assert.True(shot.Disposed);
        }
        Assert.Equal("hum stop", journal.Last());
    }

    [Fact]
    public void The_mixer_reporting_an_old_end_never_undoes_a_newer_play()
    {
        var voice = new FakeVoice("shot", new ConcurrentQueue<string>());
        voice.Applied = voice.Ask(playing: true);
        voice.Ask(playing: true);
        voice.Settle(playing: false);
        Assert.True(voice.IsPlaying);

        voice.Applied++;
        voice.Settle(playing: false);
        Assert.False(voice.IsPlaying);
    }

    static void WaitFor(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, $"never came: {what}");
            Thread.Sleep(1);
        }
    }

    sealed class FakeVoice(string name, ConcurrentQueue<string> journal) : Voice
    {
        volatile bool sounding;
        volatile bool looping;
        volatile int restarts;

        public int Restarts => restarts;
        public bool Disposed { get; private set; }

        public void End() => sounding = false;

        public override bool Sounding => sounding;

        public override void Play(bool loop)
        {
            (sounding, looping) = (true, loop);
            journal.Enqueue($"{name} play");
        }

        public override void Stop()
        {
            (sounding, looping) = (false, false);
            journal.Enqueue($"{name} stop");
        }

        public override void SetVolume(float volume) => journal.Enqueue($"{name} volume {volume}");

        public override bool Update()
        {
            if (sounding) return true;
            if (!looping) return false;
            sounding = true;
            restarts++;
            return true;
        }

        public override void Dispose() => Disposed = true;
    }
}
