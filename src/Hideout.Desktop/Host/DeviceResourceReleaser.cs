using Hideout.Desktop.Audio;
using Hideout.Desktop.Drawing;
using Hideout.Desktop.Rendering;
using Hideout.Platform;

namespace Hideout.Desktop.Host;

/// <summary>
/// Frees the textures and sounds that nothing alive refers to (templates included only while a live
/// object holds them); whatever is needed again is loaded again on first use. The few unit meshes
/// are shared by everything and stay.
/// </summary>
sealed class DeviceResourceReleaser(
    MaterialLibrary materials,
    RaylibAudioOutput output,
    RaylibAudioDevice? audio,
    SceneRenderer scene) : IResourceReleaser
{
    public void UnloadUnused(World world)
    {
        var textures = new HashSet<string>(StringComparer.Ordinal);
        var sounds = new HashSet<string>(audio?.SoundingPaths() ?? [], StringComparer.Ordinal);
        foreach (var root in world.Roots)
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                switch (component)
                {
                    case MeshRenderer { material.texture: { } texture }:
                        textures.Add(texture);
                        break;
                    case Image { texture: { } texture }:
                        textures.Add(texture);
                        break;
                    case AudioSource { clip: { } clip } when audio?.PathOf(clip) is { } path:
                        sounds.Add(path);
                        break;
                }
            }
        }
        scene.ForgetMaterials();
        materials.UnloadUnused(textures);
        output.UnloadUnused(sounds);
        // A loading screen hides the pause; without it the garbage of the last screen (the splash's
        // movie frames above all) would keep its memory, as a game that barely allocates seldom
        // collects its oldest generation.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
