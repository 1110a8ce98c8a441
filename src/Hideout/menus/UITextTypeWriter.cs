using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>Types a line into a label one character at a time; the scene data gives it the line.</summary>
public class UITextTypeWriter : Behaviour
{
    const float AfterLineSeconds = 1f;

    public float TypingSpeed = 0.025f;
    public Text storyLines = null!;

    // Empty until a line is given, so typing before that types nothing.
    string line = "";
    char[] stringToChar = [];

    protected override void Start() => storyLines.text = "";

    public void setLine(string text)
    {
        storyLines.text = "";
        line = text;
        Type();
    }

    /// <summary>Types the kept line again, behind whatever the label shows.</summary>
    public void callTyper() => Type();

    // A new typing replaces one still under way, so two never interleave their characters on the label.
    void Type()
    {
        StopCoroutine(nameof(PlayText));
        StartCoroutine(nameof(PlayText));
    }

    // Appends to the label as it stands.
    IEnumerator PlayText()
    {
        stringToChar = line.ToCharArray();
        foreach (char c in stringToChar)
        {
            storyLines.text += c;
            yield return new WaitForSeconds(TypingSpeed);
        }
        yield return new WaitForSeconds(AfterLineSeconds);
    }
}
