using Hideout.Platform;

namespace Hideout;

/// <summary>
/// Switches a top-level object of its own scene, found by name when asked: a template cannot hold a reference
/// to a scene object, so event lists on templates call this instead.
/// </summary>
public class SceneRootSwitch : Behaviour
{
    public string rootName = "";

    public void SetRootActive(bool active)
    {
        // During a scene load the old scene's objects go first; a root of another scene is never touched.
        var root = Engine.Current.World.Roots.FirstOrDefault(r => r.name == rootName && r.Scene == gameObject.Scene && r.IsAlive());
        root?.SetActive(active);
    }
}
