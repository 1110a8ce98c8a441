namespace Hideout.Platform;

/// <summary>The running engine's audio device (the recording one until the device layer sets its own) and master volume.</summary>
public sealed class AudioSystem : IEngineSystem
{
    IAudioDevice? device;
    float masterVolume = 1f;

    public IAudioDevice Device
    {
        get => device ??= new RecordingAudioDevice(RealTimeOf(Engine.Current));
        set
        {
            device = value;
            value.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>The recording device when it is the one in use (headless runs, tests).</summary>
    public RecordingAudioDevice? Recorder => Device as RecordingAudioDevice;

    internal float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = MathX.Clamp01(value);
            Device.SetMasterVolume(masterVolume);
        }
    }

    static Func<double> RealTimeOf(Engine engine) => () => engine.Time.unscaledTimeAsDouble;

    internal static AudioSystem Of() => Engine.Current.GetSystem<AudioSystem>();
}
