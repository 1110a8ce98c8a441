namespace Hideout.Desktop.Fonts;

public enum FontFace
{
    /// <summary>Serif bold, for titles and headings.</summary>
    Title,

    /// <summary>Sans, for everything else.</summary>
    Body,
}
