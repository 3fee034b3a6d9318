/*
 * Plays one clip at a time, chosen by name. Play rewinds the shared clock and OnUpdate advances
 * it. Both end in Apply, which turns the clock into a clip position for ClipBinding to pose.
 */
using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Animation;

/// Named states, each a clip over this object's parts; <see cref="Play"/> starts a state from its beginning.
public class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> states = [];
    private ClipBinding? binding;
    private AnimationClip? current;
    private float time;

    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    public string? CurrentState => current?.Name;

    public float StateTime => time;

    public Animator AddState(AnimationClip clip)
    {
        states[clip.Name] = clip;
        return this;
    }

    public void Play(string state)
    {
        if (!states.TryGetValue(state, out var clip))
        {
            EngineLog.Error($"Animator on '{SceneObject.Name}' has no state '{state}'.");
            return;
        }

        current = clip;
        time = 0f;
        // Poses the parts now, without waiting for the next update.
        Apply();
    }

    protected internal override void OnUpdate()
    {
        if (current == null)
        {
            return;
        }

        time += (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        Apply();
    }

    private void Apply()
    {
        binding ??= new ClipBinding(Transform);
        var duration = current!.Duration;
        // With duration 2 and time 5, a looping clip is sampled at 1 and any other at 2; a zero
        // duration would make the remainder NaN.
        var at = duration <= 0f ? 0f : current.Loop ? time % duration : Math.Min(time, duration);
        binding.Apply(current, at);
    }
}
