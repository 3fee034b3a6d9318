using System.Numerics;

namespace Purrnook.Engine.InputEvents;

/// The raw input a backend (or a test) feeds in, turned into finger phases and key edges once per frame
/// at the start of the frame. Between frames, only the raw state changes.
public sealed class InputState
{
    // What the backend last reported, what this frame sees, and what the frame before saw: a key's
    // edge is between the last two, so a press reported before the frame shows as "down" in that frame.
    private readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] frameKeys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] previousKeys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] pad = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] framePad = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] previousPad = new bool[Enum.GetValues<PadButton>().Length];
    private readonly Finger finger = new();
    private Vector2 rawStick;
    private Vector2 rawRightStick;
    private Vector2? queuedTap;
    private Vector2? tapRelease;
    private Vector2 rawPointer;
    private bool rawDown;
    private bool wasDown;
    private bool fingerLive;
    private bool pressLatched;
    private float pendingScroll;
    private readonly List<string> pendingDrops = [];
    private readonly List<string> frameDrops = [];
    private readonly System.Text.StringBuilder pendingText = new();

    /// The finger of this frame, or null when none is touching and none was released this frame.
    public Finger? Finger => fingerLive ? finger : null;

    public Vector2 PointerPosition => rawPointer;

    public float ScrollDelta { get; private set; }

    /// The pad's left stick this frame, each axis from -1 to 1, y up.
    public Vector2 PadStick { get; private set; }

    /// The pad's right stick this frame, as <see cref="PadStick"/>.
    public Vector2 PadRightStick { get; private set; }

    /// Files dropped on the window since the last frame, as full paths, for this frame only.
    public IReadOnlyList<string> DroppedFiles => frameDrops;

    /// Characters typed since the last frame (letters, digits, spaces, in the keyboard's layout), for
    /// this frame only; control keys are read as keys instead.
    public string TypedText { get; private set; } = "";

    /// Decides whether a new press starts over the user interface (the event system answers).
    public Func<Vector2, bool>? IsOverGui { get; set; }

    // Fed by the backend.

    public void SetPointer(Vector2 screenPosition, bool pressed)
    {
        // A press and release between two frames must still make one press, then one release.
        pressLatched |= pressed && !rawDown;
        rawPointer = screenPosition;
        rawDown = pressed;
    }

    public void MovePointer(Vector2 screenPosition) => rawPointer = screenPosition;

    public void SetKey(Key key, bool pressed) => keys[(int)key] = pressed;

    public void AddScroll(float amount) => pendingScroll += amount;

    public void DropFiles(IEnumerable<string> paths) => pendingDrops.AddRange(paths);

    public void AddText(string text) => pendingText.Append(text);

    public void SetPadButton(PadButton button, bool pressed) => pad[(int)button] = pressed;

    public void SetPadStick(Vector2 stick) => rawStick = stick;

    public void SetPadRightStick(Vector2 stick) => rawRightStick = stick;

    public bool GetPadButton(PadButton button) => framePad[(int)button];

    public bool GetPadButtonDown(PadButton button) => framePad[(int)button] && !previousPad[(int)button];

    /// A tap at a screen point, as a pointer would make it: pressed in the next frame, released in the
    /// one after, wherever the real pointer is meanwhile (a pad's or the arrow keys' cursor). A press of
    /// the real pointer under way finishes first.
    public void TapAt(Vector2 screenPosition) => queuedTap = screenPosition;

    public bool GetKey(Key key) => frameKeys[(int)key];

    public bool GetKeyDown(Key key) => frameKeys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !frameKeys[(int)key] && previousKeys[(int)key];

    /// Advances the finger and the key edges by one frame.
    public void BeginFrame(float unscaledDelta)
    {
        Array.Copy(frameKeys, previousKeys, keys.Length);
        Array.Copy(keys, frameKeys, keys.Length);
        Array.Copy(framePad, previousPad, pad.Length);
        Array.Copy(pad, framePad, pad.Length);
        PadStick = rawStick;
        PadRightStick = rawRightStick;
        ScrollDelta = pendingScroll;
        pendingScroll = 0f;
        frameDrops.Clear();
        frameDrops.AddRange(pendingDrops);
        pendingDrops.Clear();
        // Nothing typed is the common frame: it keeps the one empty string rather than making one.
        TypedText = pendingText.Length == 0 ? "" : pendingText.ToString();
        pendingText.Clear();
        finger.Tap = false;

        if (fingerLive && finger.Up)
        {
            fingerLive = false;
        }

        if (tapRelease is { } releaseAt)
        {
            tapRelease = null;
            rawPointer = releaseAt;
            rawDown = false;
            pressLatched = false;
        }
        else if (queuedTap is { } tapAt && !rawDown && !wasDown && !pressLatched)
        {
            queuedTap = null;
            tapRelease = tapAt;
            rawPointer = tapAt;
            Press();
            wasDown = true;
            return;
        }

        var down = rawDown || pressLatched;
        var pressedAgain = pressLatched && wasDown;
        pressLatched = false;
        if (down && (!wasDown || pressedAgain))
        {
            Press();
        }
        else if (down && fingerLive)
        {
            Hold(unscaledDelta);
        }
        else if (!down && wasDown && fingerLive)
        {
            Release(unscaledDelta);
        }

        wasDown = down;
    }

    /// The window lost the pointer mid-press (focus lost): the finger ends as canceled.
    public void Cancel()
    {
        if (fingerLive && !finger.Up)
        {
            finger.Phase = TouchPhase.Canceled;
        }

        rawDown = false;
        wasDown = false;
    }

    private void Press()
    {
        fingerLive = true;
        finger.Index = 0;
        finger.StartScreenPosition = rawPointer;
        finger.LastScreenPosition = rawPointer;
        finger.ScreenPosition = rawPointer;
        finger.Phase = TouchPhase.Began;
        finger.Age = 0f;
        finger.StartedOverGui = IsOverGui?.Invoke(rawPointer) ?? false;
    }

    private void Hold(float delta)
    {
        finger.LastScreenPosition = finger.ScreenPosition;
        finger.ScreenPosition = rawPointer;
        finger.Age += delta;
        finger.Phase = finger.ScreenDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
    }

    private void Release(float delta)
    {
        finger.LastScreenPosition = finger.ScreenPosition;
        finger.ScreenPosition = rawPointer;
        finger.Age += delta;
        finger.Phase = TouchPhase.Ended;
        finger.Tap = !finger.Swiped && finger.Age <= Finger.TapTime;
    }
}
