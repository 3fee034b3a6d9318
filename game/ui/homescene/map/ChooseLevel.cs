using System.Collections;
using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Events;

namespace Dev.Scripts.UI.HomeScene;

/// One entry of the level map: its number, its stars, finished / current / locked looks, and the
/// footsteps towards the next entry. Pressing an unlocked entry plays that level.
public class ChooseLevel : Component
{
    public LevelsData levelsData = null!;
    public int level;
    public RectTransform content = null!;
    public SceneObject checkGO = null!;
    public SceneObject completedGO = null!;
    public SceneObject baseGO = null!;
    public SceneObject blackGO = null!;
    public SceneObject lockGO = null!;
    public Text text = null!;
    public SceneObject[] stars = [];
    public SceneObject leftStep = null!;
    public SceneObject rightStep = null!;

    // the short line under a locked entry saying which win opens it, shown when it is tapped
    public SceneObject lockedNote = null!;
    private Routine? noteShown;

    // raises: the sound player listens and plays the click
    public Event buttonClickEvent = null!;

    public static int maxLevel => DataManager.Instance.MaxLevel.Value;

    protected override void OnCreated() => checkGO.SetActive(false);

    public void SetIndex(int value)
    {
        level = value;
        Place();
    }

    public void SetLevel(int value)
    {
        level = value;
        UpdateUI();
        var max = maxLevel;
        if (level < max)
        {
            leftStep.SetActive(level % 2 == 1);
            rightStep.SetActive(level % 2 == 0);
            if (max == level + 1)
            {
                StartRoutine(ShowSteps());
            }
        }
        else
        {
            leftStep.SetActive(false);
            rightStep.SetActive(false);
        }

        Place();
    }

    public void UpdateUI()
    {
        var max = maxLevel;
        text.Value = level.ToString();
        completedGO.SetActive(level < max);
        baseGO.SetActive(level >= max);
        blackGO.SetActive(level > max);
        lockGO.SetActive(level > max);
        var earned = levelsData.GetStarLevel(level - 1);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < earned);
        }
    }

    /// Reveals the footsteps to the newest level one by one, after a pause for the player to look.
    public IEnumerator ShowSteps()
    {
        var path = level % 2 == 1 ? leftStep : rightStep;
        var images = new List<Image>();
        if (path.Get<Image>() is { Enabled: true } own)
        {
            images.Add(own);
        }

        images.AddRange(path.FindAllInChildren<Image>().Where(i => i.Enabled && i.SceneObject != path));
        foreach (var image in images)
        {
            image.Enabled = false;
        }

        yield return Wait.Seconds(2f);
        for (var i = 1; i < images.Count; i++)
        {
            images[i].Enabled = true;
            yield return Wait.Seconds(0.5f);
        }
    }

    // answers: the entry's button
    public void Play()
    {
        if (level > maxLevel)
        {
            Refuse();
            return;
        }

        DataManager.Instance.CurrentLevel.Value = level;
        buttonClickEvent.Raise();
        DataManager.Instance.LoadingScreenEvent.Raise(new LoadingScreenData { IsLaunching = true, Scene = "GameScene", MinLoadTime = 4 });
    }

    /// Whether the locked entry is saying which level opens it.
    public bool IsRefusing => lockedNote.ActiveSelf;

    // A locked entry is not silent: it shakes and says, for a moment, which win opens it.
    private void Refuse()
    {
        Tween.KillTarget(this);
        Tween.Value(this, 0f, 1f, 0.45f, static (entry, t) => entry.Shake(t)).Unscaled().BelongsTo(this);
        lockedNote.SetActive(true);
        StopRoutine(noteShown);
        noteShown = StartRoutine(HideNote());
    }

    private void Shake(float t)
    {
        var home = Home();
        content.AnchoredPosition = home + new Vector2(MathF.Sin(t * MathF.PI * 6f) * (1f - t) * 26f, 0f);
    }

    private IEnumerator HideNote()
    {
        yield return Wait.UnscaledSeconds(1.8f);
        lockedNote.SetActive(false);
    }

    private Vector2 Home() => new(level % 2 == 1 ? -250 : 250, 0);

    private void Place() => content.AnchoredPosition = Home();
}
