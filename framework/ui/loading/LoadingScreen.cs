using System.Collections;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Tweening;
using Purrnook.Engine.UI;
using Tarnvel.Core;
using Tarnvel.DataStorage;
using Tarnvel.Events;
using Tarnvel.Variables;

namespace Tarnvel.UI;

/// Carries out every scene change asked for on the loading-screen channel, and stays up until the new
/// scene raises the loading-done channel. Lives for the whole run once created; the scenes create it once.
public class LoadingScreen : BaseMono
{
    // Launching loads fill a bar; level-transition loads zoom a logo while the game is paused.
    public SceneObject canvas = null!;
    public CanvasGroup canvasGroup = null!;
    public SceneObject launching = null!;
    public Image progress = null!;
    public SceneObject loading = null!;
    public Transform logo = null!;
    public Text txtLoading = null!;
    public Animator catFootAnim = null!;

    // the player's reduced-motion setting: with it on the paws and the logo hold still; none means full motion
    public BooleanVariable? reducedMotion;

    private bool StillMotion => reducedMotion is { Value: true };

    private float _timeScale = 1f;
    private bool zoomedIn;

    public bool Loading { get; private set; }

    protected override bool RequiresPools => true;

    protected override void OnCreated() => Scenes.KeepAlive(SceneObject);

    protected override void OnFirstFrame() => GameData.GameSessionCount += 1;

    // answers: the loading-screen channel's listener, wired by the first scene
    public void Load(LoadingScreenData data)
    {
        Scenes.KeepAlive(SceneObject);
        pools!.DespawnAll();
        pools.DestroyAll();
        if (data.IsLaunching)
        {
            Launching(data.Scene, data.MinLoadTime, data.LaunchCondition);
        }
        else
        {
            LoadScene(data.Scene, data.MinLoadTime, data.LaunchCondition);
        }
    }

    // answers: the loading-done channel, raised by the new scene once it is ready to be seen
    public void OnLoadingFinished()
    {
        if (!loading.ActiveSelf)
        {
            Close();
            return;
        }

        Tween.KillTarget(this);
        var startScale = logo.LocalScale.X;
        Tween.Value(this, 1f, 0f, 1f, (screen, value) => screen.ShowZoom(value, startScale))
            .Unscaled().BelongsTo(this)
            .OnComplete(this, static screen => screen.Close());
    }

    private void Launching(string sceneName, float minLoadTime, Func<bool>? launchCondition) =>
        StartRoutine(LaunchingRoutine(sceneName, minLoadTime, launchCondition));

    private void LoadScene(string sceneName, float minLoadTime, Func<bool>? launchCondition) =>
        StartRoutine(LoadSceneRoutine(sceneName, minLoadTime, launchCondition));

    private IEnumerator LaunchingRoutine(string sceneName, float minLoadTime, Func<bool>? launchCondition)
    {
        if (Loading)
        {
            yield break;
        }

        Loading = true;
        canvas.SetActive(true);
        launching.SetActive(true);
        loading.SetActive(false);
        canvasGroup.Alpha = 1f;
        // The walking paws are for show: the bar and the percentage carry the progress.
        catFootAnim.Enabled = !StillMotion;
        if (catFootAnim.Enabled)
        {
            catFootAnim.Play("CatFoot");
        }
        var load = Scenes.LoadAsync(sceneName);
        if (load == null)
        {
            Loading = false;
            canvas.SetActive(false);
            yield break;
        }

        load.AllowActivation = false;
        var t = 0f;
        while (t < minLoadTime || load.Progress < 0.9f)
        {
            t += Time.UnscaledDeltaTime;
            ShowProgress(LaunchProgress(t, minLoadTime, load.Progress));
            yield return Wait.Frame;
        }

        if (launchCondition != null)
        {
            yield return Wait.Until(launchCondition);
        }

        load.AllowActivation = true;
    }

    private IEnumerator LoadSceneRoutine(string sceneName, float minLoadTime, Func<bool>? launchCondition)
    {
        if (Loading)
        {
            yield break;
        }

        Loading = true;
        _timeScale = Time.Scale;
        Time.Scale = 0f;
        canvas.SetActive(true);
        launching.SetActive(false);
        loading.SetActive(true);
        logo.LocalScale = new System.Numerics.Vector3(10f);
        canvasGroup.Alpha = 0f;
        yield return ZoomIn();

        var load = Scenes.LoadAsync(sceneName);
        if (load == null)
        {
            Time.Scale = _timeScale;
            Close();
            yield break;
        }

        load.AllowActivation = false;
        var t = 0f;
        while (t < minLoadTime || load.Progress < 0.9f)
        {
            t += Time.UnscaledDeltaTime;
            yield return Wait.Frame;
        }

        if (launchCondition != null)
        {
            yield return Wait.Until(launchCondition);
        }

        load.AllowActivation = true;
        Time.Scale = _timeScale;
    }

    // The logo shrinks from 2.5 to 1 while the screen fades in, then pulses until the load is done.
    private IEnumerator ZoomIn()
    {
        zoomedIn = false;
        Tween.KillTarget(this);
        Tween.Value(this, 0f, 1f, 1f, static (screen, value) => screen.ShowZoom(value, 1f))
            .Unscaled().BelongsTo(this)
            .OnComplete(this, static screen => screen.StartPulse());
        yield return Wait.Until(() => zoomedIn);
    }

    private void StartPulse()
    {
        if (!StillMotion)
        {
            Tween.Scale(logo, 1.1f, 0.5f).WithEase(Ease.InQuad).Forever(LoopMode.Yoyo).Unscaled().BelongsTo(this);
        }

        zoomedIn = true;
    }

    private void ShowZoom(float value, float endScale)
    {
        canvasGroup.Alpha = value;
        logo.LocalScale = new System.Numerics.Vector3(2.5f + (endScale - 2.5f) * value);
    }

    /// The bar never runs ahead of the real load: it shows the slower of the minimum time and 90 % of loading.
    public static float LaunchProgress(float elapsed, float minLoadTime, float loadProgress)
    {
        var byTime = minLoadTime > 0f ? elapsed / minLoadTime : 1f;
        return Math.Clamp(Math.Min(byTime, loadProgress / 0.9f), 0f, 1f);
    }

    private void ShowProgress(float p)
    {
        progress.FillAmount = p;
        txtLoading.Value = string.Format("{0:N0}%", p * 100f);
    }

    private void Close()
    {
        Loading = false;
        canvas.SetActive(false);
    }
}
