/*
 * Checks that AudioSource and AudioListener pass the right events and volumes to the audio device,
 * using the recording device of a test engine. Setup loads one object with a source and hands back
 * the engine, which each test must dispose. The tests then drive the source, step frames where
 * time matters, and read the recorded events in order.
 */
using Hideout.Platform;

namespace Hideout.Platform.Tests.Audio;

public class AudioTests
{
    static readonly AudioClip click = new("click", "click.ogg", length: 0.2f);
    static readonly AudioClip music = new("menu", "menu_music.ogg", streamed: true);

    static (TestEngine t, AudioSource source, RecordingAudioDevice device) Setup()
    {
        var t = new TestEngine();
        var go = new GameObject("sound");
        var source = go.AddComponent<AudioSource>();
        t.Load(go);
        return (t, source, t.Engine.GetSystem<AudioSystem>().Recorder!);
    }

    [Fact]
    public void A_clip_plays_until_its_length_of_real_time_has_passed_or_it_is_stopped()
    {
        var (t, source, device) = Setup();
        using var _ = t;
        source.clip = click;
        Time.timeScale = 0.01f; // sound is not slowed by the pause
        source.Play();
        Assert.True(source.isPlaying);
        t.Step(6);
        Assert.True(source.isPlaying);
        // The 0.2 s clip ends between frame 6 and frame 13. At a time scale of 0.01, scaled time
        // would have moved only about 0.002 s by now and the clip would still be playing.
        t.Step(7);
        Assert.False(source.isPlaying);

        source.Play();
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(["click", "click"], device.Played);
        Assert.Equal(AudioEventKind.Stop, device.Events[^1].kind);
    }

    [Fact]
    public void Music_of_unknown_length_plays_on_and_takes_a_new_volume_at_once()
    {
        var (t, source, device) = Setup();
        using var _ = t;
        source.clip = music;
        source.loop = true;
        source.Play();
        source.volume = 0.25f;
        t.StepSeconds(30);
        Assert.True(source.isPlaying);
        // The voice number comes from the Play event, so the change has to reach the running voice
        // and not a new one.
        Assert.Equal(new AudioEvent(AudioEventKind.Volume, device.Events[0].voice, "menu", 0.25f, false, 0), device.Events[1]);
        Assert.True(device.Events[0].loop);
    }

    [Fact]
    public void Switching_the_object_off_stops_its_sound_and_play_on_awake_starts_it_again()
    {
        var (t, source, device) = Setup();
        using var _ = t;
        source.clip = music;
        source.playOnAwake = true;
        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.gameObject.SetActive(false);
        // No frame has been stepped, so the 0.2 s click is still sounding beside the music and
        // both voices need a stop.
        Assert.Equal(2, device.Events.Count(e => e.kind == AudioEventKind.Stop));
        source.gameObject.SetActive(true);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, device.Events.First(e => e.clip == "click").volume);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_master_volume_is_held_between_0_and_1_and_reaches_the_device(float given, float held)
    {
        var (t, _, device) = Setup();
        using var scope = t;
        Assert.Equal(1f, AudioListener.volume);
        AudioListener.volume = given;
        Assert.Equal(held, AudioListener.volume);
        Assert.Equal(held, device.MasterVolume);
    }

    [Fact]
    public void A_device_set_later_gets_the_master_volume_in_force()
    {
        var (t, _, _) = Setup();
        using var scope = t;
        AudioListener.volume = 0.3f;
        // Made after the volume was set, so it can learn 0.3 only by being assigned as the device.
        var replacement = new RecordingAudioDevice(() => 0);
        t.Engine.GetSystem<AudioSystem>().Device = replacement;
        Assert.Equal(0.3f, replacement.MasterVolume);
    }
}
