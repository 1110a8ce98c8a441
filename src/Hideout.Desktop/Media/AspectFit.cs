using System.Drawing;

namespace Hideout.Desktop.Media;

public static class AspectFit
{
    /// <summary>The largest rectangle of the source's shape that fits the target, centred in it.</summary>
    public static RectangleF Fit(float sourceWidth, float sourceHeight, float targetWidth, float targetHeight)
    {
        if (sourceWidth <= 0f || sourceHeight <= 0f || targetWidth <= 0f || targetHeight <= 0f)
            return RectangleF.Empty;
        var scale = Math.Min(targetWidth / sourceWidth, targetHeight / sourceHeight);
        var width = sourceWidth * scale;
        var height = sourceHeight * scale;
        return new RectangleF((targetWidth - width) / 2f, (targetHeight - height) / 2f, width, height);
    }
}
