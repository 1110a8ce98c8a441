using System.Collections;
using Hideout.Platform;

namespace Hideout;

/// <summary>
/// The settings screen: graphics quality (not stored), the post-processing flag, and the sound and music volumes,
/// stored and saved at every change. Back hides the two panels and brings a new main menu 1.2 s later.
/// </summary>
public class SettingsUIHandler : MenuScreen
{
    const float HideSeconds = 1.2f;
    const int OpeningQualityChoice = 1;
    const int HighestQualityLevel = 2;

    public Dropdown GraphicsSettingsDropDown = null!;
    public Toggle PostProcessingToggle = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Button BackBtn = null!;
    public GameObject PageHeader = null!;
    public GameObject DialogueBox = null!;

    // The hub sets the middle level at every load of the main scene; the choice opens there, whatever is in force.
    protected override void Awake() => GraphicsSettingsDropDown.value = OpeningQualityChoice;

    // The widgets tell their listeners of changes made here too: a stored volume that differs from the
    // slider's own value is stored again and applied through them.
    protected override void Start()
    {
        GraphicsSettingsDropDown.onValueChanged.AddListener(GraphicsChosen);
        PostProcessingToggle.onValueChanged.AddListener(PostProcessingSwitched);
        SoundSlider.onValueChanged.AddListener(SoundMoved);
        MusicSlider.onValueChanged.AddListener(MusicMoved);
        BackBtn.onClick.AddListener(Back);
        SoundSlider.value = StoredVolume(GameConstants.SoundPrefs);
        MusicSlider.value = StoredVolume(GameConstants.MusicPrefs);
        SoundManager.soundManager!.SetMusicVolume(StoredVolume(GameConstants.MusicPrefs));
        GameConstants.PostProcessingStatus = PostProcessingToggle.isOn;
    }

    static float StoredVolume(string key) => GameConstants.ReturnFloatPrefsData(key, 1f);

    void GraphicsChosen(int _)
    {
        PlayButtonSound();
        ChangeGraphicsState();
    }

    void PostProcessingSwitched(bool _)
    {
        PlayButtonSound();
        ChangePostProcessingStatus();
    }

    void SoundMoved(float _)
    {
        PlayButtonSound();
        SoundSliderValue();
    }

    void MusicMoved(float _)
    {
        PlayButtonSound();
        MusicSliderValue();
    }

    void Back()
    {
        PlayButtonSound();
        BackToMainMenu();
    }

    // The choices run from the best look down.
    void ChangeGraphicsState()
    {
        int choice = GraphicsSettingsDropDown.value;
        if (choice is >= 0 and <= HighestQualityLevel) QualitySettings.SetQualityLevel(HighestQualityLevel - choice, true);
    }

    void ChangePostProcessingStatus() => GameConstants.PostProcessingStatus = !GameConstants.PostProcessingStatus;

    void SoundSliderValue()
    {
        GameConstants.SavePrefsData(GameConstants.SoundPrefs, SoundSlider.value);
        AudioListener.volume = SoundSlider.value;
    }

    void MusicSliderValue()
    {
        GameConstants.SavePrefsData(GameConstants.MusicPrefs, MusicSlider.value);
        SoundManager.soundManager!.SetMusicVolume(MusicSlider.value);
    }

    void BackToMainMenu()
    {
        PageHeader.GetComponent<UIView>()!.Hide();
        DialogueBox.GetComponent<UIView>()!.Hide();
        StartCoroutine(Hide());
    }

    IEnumerator Hide()
    {
        yield return new WaitForSeconds(HideSeconds);
        CloseToNewMainMenu();
    }
}
