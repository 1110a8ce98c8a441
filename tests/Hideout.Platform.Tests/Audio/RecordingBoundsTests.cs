/*
 * Plays 100,000 clicks 0.1 s apart, almost three hours on a clock the test advances by hand,
 * beside one looped track, and checks that neither events nor voices pile up.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Audio;

/// <summary>A long headless session: the recording keeps a bounded window of the newest events and voices.</summary>
public class RecordingBoundsTests
{
    [Fact]
    public void Hours_of_short_sounds_keep_the_newest_events_and_only_the_voices_still_playing()
    {
        double now = 0;
        var device = new RecordingAudioDevice(() => now);
        var click = new AudioClip("click", "click.ogg", length: 0.2f);
        var music = new AudioClip("menu", "menu_music.ogg", streamed: true);
        int looped = device.Play(music, 1f, loop: true);

        int last = 0;
        for (int i = 0; i < 100_000; i++)
        {
            now += 0.1;
            last = device.Play(click, 1f, loop: false);
            device.SetVolume(last, 0.5f);
        }

        // The loop alone raised 200,000 events, a Play and a Volume for each click.
        Assert.InRange(device.Events.Count, 1, RecordingAudioDevice.KeptEvents);
        Assert.Equal((AudioEventKind.Volume, last), (device.Events[^1].kind, device.Events[^1].voice));
        Assert.Equal(AudioEventKind.Play, device.Events[^2].kind);
        // The looped music and the last click are the two that must remain; the upper limit leaves
        // room for ended voices not yet cleared.
        Assert.InRange(device.VoiceCount, 2, 300);
        Assert.True(device.IsPlaying(looped));
        Assert.True(device.IsPlaying(last));
        device.Stop(looped);
        Assert.Equal((AudioEventKind.Stop, "menu"), (device.Events[^1].kind, device.Events[^1].clip));
    }
}
