using Hideout.Platform;

namespace Hideout;

/// <summary>Shows its image at full strength each time it is switched on and fades it out: the red flash of a scare.</summary>
public class FlashOnEnable : Behaviour
{
    public float seconds = 0.8f;

    protected override void OnEnable()
    {
        var image = GetComponent<Graphic>()!;
        image.CrossFadeAlpha(1f, 0f, false);
        image.CrossFadeAlpha(0f, seconds, false);
    }
}
