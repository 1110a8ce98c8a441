namespace Hideout.Platform;

/// <summary>A cell of a <see cref="NavGrid"/>: column X and row Z, counted from the grid's min corner.</summary>
public readonly record struct NavCell(int X, int Z);
