/*
 * Runs the update, physics-step and after-update hooks of registered components, by ascending run
 * order and then by order of arrival. Register and MarkDirty only note a change; the Refresh that
 * opens each run drops disabled components and then inserts the pending ones, so a list does not
 * shift under its own loop. UpdateListBits on a component records which lists hold it and must
 * change together with them.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// The per-frame lists: only components whose class overrides a per-frame hook are in them.
/// Changes made while a list runs take effect when that list next starts; a component disabled
/// mid-run is skipped at once.
internal sealed class FrameLists
{
    private const int UpdateBit = 1;
    private const int PhysicsBit = 2;
    private const int AfterBit = 4;

    private readonly List<Component> updates = [];
    private readonly List<Component> physics = [];
    private readonly List<Component> afters = [];
    private readonly List<Component> pending = [];
    private long nextSequence;
    private bool dirty;

    /// <summary>
    /// Counts the list as last refreshed: pending components are missing and ones disabled since
    /// are still included.
    /// </summary>
    public int UpdateCount => updates.Count;

    public void Register(Component component)
    {
        var info = component.TypeInfo;
        var wanted = (info.Updates ? UpdateBit : 0) | (info.PhysicsSteps ? PhysicsBit : 0) | (info.AfterUpdates ? AfterBit : 0);
        // With update and after-update wanted (5) and only update listed (1), 5 & ~1 leaves 4, so
        // it is queued. One disabled and enabled again before a refresh still has its bits and
        // keeps its place.
        if ((wanted & ~component.UpdateListBits) == 0)
        {
            return;
        }

        pending.Add(component);
        dirty = true;
    }

    public void MarkDirty() => dirty = true;

    public void RunUpdates()
    {
        Refresh();
        for (var i = 0; i < updates.Count; i++)
        {
            var component = updates[i];
            // An earlier hook in this run may have disabled it.
            if (!component.IsEnabledNow)
            {
                continue;
            }

            try
            {
                component.OnUpdate();
            }
            catch (Exception e)
            {
                // Caught per component, so the rest of the list still gets its turn.
                EngineLog.Exception(e, $"{component} threw in its update");
            }
        }
    }

    public void RunPhysicsSteps()
    {
        Refresh();
        for (var i = 0; i < physics.Count; i++)
        {
            var component = physics[i];
            if (!component.IsEnabledNow)
            {
                continue;
            }

            try
            {
                component.OnPhysicsStep();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{component} threw in its physics step");
            }
        }
    }

    public void RunAfterUpdates()
    {
        // A component registered since the updates began joins here, so this hook can reach it
        // before its first update.
        Refresh();
        for (var i = 0; i < afters.Count; i++)
        {
            var component = afters[i];
            if (!component.IsEnabledNow)
            {
                continue;
            }

            try
            {
                component.OnAfterUpdate();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{component} threw in its after-update");
            }
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        dirty = false;
        // The lists share one dirty flag, so all are compacted whichever is about to run.
        Compact(updates, UpdateBit);
        Compact(physics, PhysicsBit);
        Compact(afters, AfterBit);

        foreach (var component in pending)
        {
            // Disabled again since it registered; enabling it later registers it anew.
            if (!component.IsEnabledNow)
            {
                continue;
            }

            var info = component.TypeInfo;
            component.ListSequence = nextSequence++;
            Insert(updates, component, UpdateBit, info.Updates);
            Insert(physics, component, PhysicsBit, info.PhysicsSteps);
            Insert(afters, component, AfterBit, info.AfterUpdates);
        }

        pending.Clear();
    }

    private static void Insert(List<Component> list, Component component, int bit, bool wanted)
    {
        // The bit also absorbs a component that was pending twice.
        if (!wanted || (component.UpdateListBits & bit) != 0)
        {
            return;
        }

        component.UpdateListBits |= bit;
        var index = list.Count;
        // Searches from the back: order 0 going into orders 0, 0, 10 passes the 10 and lands at
        // index 2, behind its equals.
        while (index > 0 && ComesBefore(component, list[index - 1]))
        {
            index--;
        }

        list.Insert(index, component);
    }

    private static bool ComesBefore(Component a, Component b)
    {
        var byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return byOrder != 0 ? byOrder < 0 : a.ListSequence < b.ListSequence;
    }

    /// <summary>
    /// Shifts enabled components forward in place, keeping their order. Clearing the bit of a
    /// dropped one is what lets Register queue it again.
    /// </summary>
    private static void Compact(List<Component> list, int bit)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsEnabledNow)
            {
                list[kept++] = component;
            }
            else
            {
                component.UpdateListBits &= ~bit;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
