namespace Hideout.Desktop.Audio;

/// <summary>A loaded sound or music stream; <see cref="None"/> stands for one that could not be loaded.</summary>
public readonly record struct AudioHandle(int Id)
{
    public static AudioHandle None => default;

    public bool IsNone => Id == 0;
}
