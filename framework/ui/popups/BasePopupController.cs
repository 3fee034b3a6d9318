using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Core;

namespace Tarnvel.UI.Popups;

/// Owns the popups of one scene, one per concrete type, and keeps the shown ones in a stack whose
/// order (bottom first) is their drawing order above the controller's own canvas.
public class BasePopupController : BaseMono
{
    public enum ShowAction
    {
        DoNothing = 0,
        DismissCurrent = 1,
        PauseCurrent = 2,
    }

    public Template[] popupPrefabs = [];
    public bool manualInitialize;
    [FilledAtRuntime]
    public Canvas canvas = null!;
    /// <summary>
    /// Keyed by runtime type, so asking for a popup by its base class does not find it.
    /// </summary>
    protected Dictionary<Type, BasePopup> popupDict = [];
    protected LinkedList<BasePopup> popups = new();
    protected bool initialized;

    public BasePopup? Current => popups.Last?.Value;

    /// The popup that owns the keys: the top of the stack, the one a player sees answering, unless a
    /// layer over every scene (see <see cref="KeyHolder"/>) holds them.
    public BasePopup? Focused => KeyHolder.AnyHolding ? null : Current;

    /// The shown popups, bottom first.
    public IEnumerable<BasePopup> Stack => popups;

    /// Idempotent: the launcher and a scene's own start-up may both call it.
    public override void Initialize()
    {
        if (initialized)
        {
            return;
        }

        canvas = Get<Canvas>() ?? throw new InvalidOperationException($"Popup controller '{Name}' has no canvas.");
        popupDict = [];
        popups = new LinkedList<BasePopup>();
        if (!manualInitialize)
        {
            foreach (var template in popupPrefabs)
            {
                var made = Instantiate(template, Transform);
                if (made != null)
                {
                    made.Name = template.Name;
                }
            }
        }

        // The search covers popups already placed under this object as well as those just
        // instantiated.
        foreach (var popup in SceneObject.FindAllInChildren<BasePopup>(includeInactive: true))
        {
            if (popupDict.ContainsKey(popup.GetType()))
            {
                throw new InvalidOperationException($"Popup controller '{Name}' holds a second popup of type {popup.GetType().Name}.");
            }

            popup.SceneObject.SetActive(false);
            popup.Initialize(this);
            popup.SetOrder(canvas.SortingOrder + 1);
            popupDict[popup.GetType()] = popup;
        }

        initialized = true;
    }

    public void Show<T>(bool animated, ShowAction showAction, object? data)
        where T : BasePopup
    {
        Show(Registered<T>(), animated, showAction, data);
        if (animated)
        {
            PlayShowSound();
        }
    }

    public void Show(BasePopup basePopup, bool animated, ShowAction showAction, object? data)
    {
        var top = Current;
        if (top == basePopup)
        {
            return;
        }

        if (top != null && showAction != ShowAction.DoNothing)
        {
            switch (showAction)
            {
                case ShowAction.PauseCurrent:
                    top.Pause(animated);
                    break;
                case ShowAction.DismissCurrent:
                    // Removed here directly and not through Dismiss, which would also resume the
                    // popup beneath just as the new one opens.
                    popups.RemoveLast();
                    top.Dismiss(animated);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(showAction), showAction, null);
            }
        }

        // A popup already lower in the stack moves to the top instead of being listed twice; for a
        // new one Remove does nothing.
        popups.Remove(basePopup);
        popups.AddLast(basePopup);
        Renumber();
        basePopup.Show(animated, data);
    }

    public void Dismiss<T>(bool animated)
        where T : BasePopup
    {
        Dismiss(Registered<T>(), animated);
    }

    public void Dismiss(BasePopup basePopup, bool animated)
    {
        if (!popups.Remove(basePopup))
        {
            return;
        }

        Renumber();
        basePopup.Dismiss(animated);
        // Whatever is now on top resumes, animated even when the dismissal was not; an emptied
        // stack leaves nothing to resume.
        Current?.Resume(true);
    }

    public void DismissCurrent(bool animated)
    {
        if (Current != null)
        {
            Dismiss(Current, animated);
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a type that is not registered, where Show and Dismiss only
    /// log.
    /// </summary>
    public T GetPopup<T>()
        where T : BasePopup => (T)popupDict[typeof(T)];

    /// Whether this controller holds a popup of type <typeparamref name="T"/>.
    public bool Has<T>()
        where T : BasePopup => popupDict.ContainsKey(typeof(T));

    /// The sound of a popup opening; each scene's controller plays it from its own sound table.
    protected virtual void PlayShowSound() { }

    // Asking for a popup the scene was never given is a wiring mistake: a button that silently did
    // nothing would hide it until a player found it, so it stops here, naming the type.
    private BasePopup Registered<T>()
        where T : BasePopup =>
        popupDict.TryGetValue(typeof(T), out var popup)
            ? popup
            : throw new InvalidOperationException($"Popup controller '{Name}' has no {typeof(T).Name}: give the scene a row for it.");

    /// <summary>
    /// With the canvas at 10, three popups get 11, 12 and 13, bottom first.
    /// </summary>
    private void Renumber()
    {
        var order = canvas.SortingOrder;
        foreach (var popup in popups)
        {
            popup.SetOrder(++order);
        }
    }
}
