namespace Hideout;

/// <summary>The game's scenes by build index.</summary>
public static class SceneIndex
{
    public const int Splash = 0;
    public const int Main = 1;
    public const int Loader = 2;
}
