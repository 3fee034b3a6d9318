using Purrnook.Engine;
using Purrnook.Engine.Logging;

namespace Tarnvel.UI.Tabs;

/// A tab group: buttons and tabs found under this object, paired by position. Idle after
/// <see cref="Initialize"/> (nothing selected), live after <see cref="Show"/> (following the buttons),
/// idle again after <see cref="Dismiss"/>.
public class BaseTabController : Component
{
    public BaseTabButton[] tabButtons = [];
    public BaseTab[] tabs = [];
    public int currentTab;

    /// The selected tab; null while the selection is outside the tabs.
    public BaseTab? CurrentTab => currentTab >= 0 && currentTab < tabs.Length ? tabs[currentTab] : null;

    /// Every tab must be active when this runs: inactive ones are not found.
    public void Initialize()
    {
        tabButtons = SceneObject.FindAllInChildren<BaseTabButton>().ToArray();
        tabs = SceneObject.FindAllInChildren<BaseTab>().ToArray();
        if (tabButtons.Length != tabs.Length)
        {
            EngineLog.Error($"Tab group '{Name}' has {tabButtons.Length} buttons but {tabs.Length} tabs; only the first {Math.Min(tabButtons.Length, tabs.Length)} are paired.");
        }

        for (var i = 0; i < tabButtons.Length && i < tabs.Length; i++)
        {
            tabButtons[i].Index = i;
            tabs[i].Index = i;
            tabs[i].OnInstantiate();
        }

        OnChangeTab(-1);
    }

    public void Show(int tabIndex)
    {
        foreach (var button in tabButtons)
        {
            // Once only, however often the group is shown.
            button.OnClickedEvent -= OnChangeTab;
            button.OnClickedEvent += OnChangeTab;
        }

        if (tabIndex < 0 || tabIndex >= tabs.Length)
        {
            EngineLog.Warning($"Tab group '{Name}' has no tab {tabIndex}; the selection stays at {currentTab}.");
            return;
        }

        currentTab = tabIndex;
        OnChangeTab(tabIndex);
    }

    public void Resume()
    {
        foreach (var tab in tabs)
        {
            tab.OnResume();
        }
    }

    public void Dismiss()
    {
        foreach (var button in tabButtons)
        {
            button.OnClickedEvent -= OnChangeTab;
        }

        OnChangeTab(-1);
    }

    /// −1 deselects every button and hides every tab.
    protected virtual void OnChangeTab(int tabIndex)
    {
        if (tabIndex != -1)
        {
            currentTab = tabIndex;
        }

        foreach (var button in tabButtons)
        {
            if (button.Index == tabIndex)
            {
                button.OnSelected();
            }
            else
            {
                button.OnDeselected();
            }
        }

        foreach (var tab in tabs)
        {
            var active = tab.SceneObject.ActiveSelf;
            if (tab.Index != tabIndex && active)
            {
                tab.OnBeginDismiss();
                tab.SceneObject.SetActive(false);
                tab.OnDismissed();
            }
            else if (tab.Index == tabIndex && !active)
            {
                tab.OnBeginShow();
                tab.SceneObject.SetActive(true);
                tab.OnShown();
            }
        }
    }
}
