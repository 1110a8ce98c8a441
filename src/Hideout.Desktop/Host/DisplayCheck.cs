using System.Runtime.InteropServices;

namespace Hideout.Desktop.Host;

/// <summary>
/// Asks for a display before Raylib is touched: without one GLFW only warns and the process then crashes.
/// On Linux the X server is opened and closed once, which also gives the screen's size.
/// </summary>
public static partial class DisplayCheck
{
    public const string Advice = "run it in a desktop session, or under a virtual display with xvfb-run -a, or with --headless";

    /// <summary>Why no window can open here (null when one can), and the screen's size when the X server tells it.</summary>
    public static string? Problem(out (int Width, int Height)? screen)
    {
        screen = null;
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no display (DISPLAY and WAYLAND_DISPLAY are not set)" : null;
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return "the X library libX11.so.6 is not installed";
        }
        if (connection == IntPtr.Zero) return $"the display '{display}' does not answer";
        var number = XDefaultScreen(connection);
        screen = (XDisplayWidth(connection, number), XDisplayHeight(connection, number));
        XCloseDisplay(connection);
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
