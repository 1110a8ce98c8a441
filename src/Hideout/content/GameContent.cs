using Hideout.Platform;

namespace Hideout.Content;

/// <summary>The game's editor data: its scenes and named templates.</summary>
public static class GameContent
{
    public const int FirstScene = 0;

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(0, "Splash", _ => { });
    }
}
