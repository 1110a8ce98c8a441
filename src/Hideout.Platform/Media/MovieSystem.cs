namespace Hideout.Platform;

/// <summary>The running engine's movie player (headless until the device layer sets its own).</summary>
public sealed class MovieSystem : ILateFrameSystem
{
    public IMoviePlayer Player { get; set; } = new HeadlessMoviePlayer();

    public void LateFrame(float dt, float unscaledDt) => Player.Update(unscaledDt);
}
