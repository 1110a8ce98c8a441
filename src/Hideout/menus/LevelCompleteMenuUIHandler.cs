using Hideout.Platform;

namespace Hideout;

/// <summary>The dialog that ends a completed level: it pays the level's reward and offers Next, Restart and Home.</summary>
public class LevelCompleteMenuUIHandler : LevelOverDialog
{
    public Button NextBtn = null!;

    bool isNext;

    protected override int EarnedCoins(int levelReward) => levelReward;

    protected override void OnEnable()
    {
        NextBtn.onClick.AddListener(Next);
        base.OnEnable();
    }

    void Next()
    {
        Press();
        ClearLevelRequests();
        isNext = true;
        Hide();
    }

    // The following level is played in the same in-level screen; the state stays LevelComplete meanwhile.
    protected override void CloseOtherwise()
    {
        if (!isNext) return;
        isNext = false;
        // After the last level, or before one whose file could not be built, there is none to play: the main
        // menu as Home shows it, rather than an empty level. A level replayed once all are done still goes on.
        if (!InLevelScreen.HasLevel(GameConstants.CurrentLevel + 1))
        {
            GoHome();
            return;
        }
        LoadingHandler.Spawn();
        DestroyLiveLevel();
        GameConstants.CurrentLevel++;
        InLevelScreen.SpawnLevel();
    }
}
