namespace Hideout.Platform;

/// <summary>What the floor is made of, for the sound of steps on it.</summary>
public enum Surface
{
    Wood,
    Tile,
    Water,
}
