using Hideout.Desktop.Audio;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Fonts;
using Hideout.Desktop.Input;
using Hideout.Desktop.Media;
using Hideout.Desktop.Rendering;
using Hideout.Platform;
using Raylib_cs;

namespace Hideout.Desktop.Host;

/// <summary>
/// Everything the window plays the engine through, plugged into the engine's systems: drawing of the
/// 3D view, the canvases and movies, sound, input and the freeing of unused resources.
/// </summary>
sealed class DeviceSet : IDisposable
{
    readonly Engine engine;
    readonly LightingShader shader = new();
    readonly MeshLibrary meshes = new();
    readonly TextureLibrary textures;
    readonly MaterialLibrary materials;
    readonly RenderTargetScaler target = new();
    readonly FontSet fonts;
    readonly RaylibAudioOutput output;
    readonly RaylibMoviePlayer movies;
    readonly DesktopInput input = new();
    readonly SceneRenderer scene;
    readonly CanvasRenderer canvas;
    IReadOnlyList<UiDrawItem> drawn = [];

    /// <param name="waitForMovieFrames">The run steps by a fixed delta: movies wait for their frames (see <see cref="FfmpegMovieDecoder"/>).</param>
    public DeviceSet(Engine engine, bool waitForMovieFrames)
    {
        this.engine = engine;
        Action<string> warn = engine.Log.Warning;
        textures = new TextureLibrary(AssetPaths.Textures, warn);
        materials = new MaterialLibrary(textures);
        fonts = new FontSet(AssetPaths.Fonts, warn, Raylib.GetScreenHeight());
        scene = new SceneRenderer(shader, meshes, materials, target);
        canvas = new CanvasRenderer(fonts, textures);

        // Without a sound card the engine keeps its recording device: silent, but sounds still take their time.
        output = new RaylibAudioOutput(warn);
        RaylibAudioDevice? audio = null;
        if (output.IsReady)
        {
            audio = new RaylibAudioDevice(output, AssetPaths.Sounds, warn);
            engine.GetSystem<AudioSystem>().Device = audio;
        }
        movies = new RaylibMoviePlayer(AssetPaths.Video, warn, waitForMovieFrames);
        engine.GetSystem<MovieSystem>().Player = movies;
        engine.Resources.Releaser = new DeviceResourceReleaser(materials, output, audio, scene);

        scene.SetQuality(QualitySettings.GetQualityLevel());
        QualitySettings.qualityLevelChanged += scene.SetQuality;
    }

    /// <summary>How many meshes the last frame drew.</summary>
    public int DrawnMeshes => scene.DrawnCount;

    /// <summary>Size of the 3D view in pixels, after the quality's render scale.</summary>
    public (int Width, int Height) ViewSize => (target.Width, target.Height);

    /// <summary>Feeds the sound streams and hands the window size and the devices' input to the engine.</summary>
    public void BeforeStep()
    {
        output.Update();
        var ui = engine.GetSystem<UiSystem>();
        ui.ScreenWidth = Raylib.GetScreenWidth();
        ui.ScreenHeight = Raylib.GetScreenHeight();
        input.Read(engine.GetSystem<InputSystem>().Device, IsFirstPersonView(), drawn, engine.GetSystem<AdOverlay>());
    }

    /// <summary>The frame: a movie over everything while one plays, else the 3D view and the canvases on it.</summary>
    public void Draw()
    {
        if (movies.IsShowing)
        {
            movies.Draw();
            return;
        }
        scene.Draw(engine.GetSystem<RenderSystem>());
        drawn = engine.GetSystem<UiSystem>().BuildDrawList();
        canvas.Draw(drawn, Raylib.GetScreenHeight());
        AdOverlayRenderer.Draw(engine.GetSystem<AdOverlay>(), fonts);
    }

    public void Dispose()
    {
        QualitySettings.qualityLevelChanged -= scene.SetQuality;
        movies.Dispose();
        output.Dispose();
        scene.Dispose();
        fonts.Dispose();
        target.Dispose();
        materials.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }

    bool IsFirstPersonView() =>
        !movies.IsShowing && engine.GetSystem<AdOverlay>().Current is null && PointerCapture.IsPlayerView(engine.GetSystem<RenderSystem>().ActiveCamera);
}
