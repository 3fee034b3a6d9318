using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// What a particle system does once it has stopped and its last particle has died.
public enum ParticleStopAction
{
    None,

    /// Tell the components on this object that implement <see cref="IParticleStopHandler"/>.
    Callback,
    Disable,
    Destroy,
}

/// Bursts of sprite particles: each lives <see cref="Lifetime"/> seconds, leaves at a speed drawn from a
/// range in a direction drawn from a cone, falls with gravity, and blends its size and colour from start
/// to end over its life. Particles live in a fixed buffer, so a playing system allocates nothing.
/// On an interface object (a rectangle transform) it simulates in its own rectangle's space, in canvas
/// units, and is drawn by a <see cref="UI.ParticleGraphic"/> beside it with the canvas, not with the world.
public class ParticleSystem : Component, IWorldDrawable
{
    private Particle[] particles = new Particle[32];
    private int alive;
    private bool emitting;
    private bool wasPlaying;
    private float sinceBurst;
    private Random random = new(0);

    public Sprite? Sprite { get; set; }

    public int BurstCount { get; set; } = 12;

    /// Seconds between bursts while playing; 0 plays a single burst.
    public float RepeatInterval { get; set; }

    public float Lifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    /// Centre of the emission cone, in degrees from +x, counter-clockwise.
    public float Direction { get; set; } = 90f;

    /// Full width of the cone in degrees; 360 emits all around.
    public float Spread { get; set; } = 360f;

    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.05f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// Spin in degrees per second, drawn from ±this value.
    public float Spin { get; set; } = 180f;

    public bool PlayOnEnable { get; set; }

    public bool UnscaledTime { get; set; }

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// Emitting, or with particles still alive.
    public bool IsPlaying => emitting || alive > 0;

    public int ParticleCount => alive;

    public void Play()
    {
        emitting = true;
        wasPlaying = true;
        sinceBurst = 0f;
        Burst();
    }

    /// Stops emitting; live particles play out.
    public void Stop() => emitting = false;

    /// Removes every live particle at once (emission goes on if playing).
    public void Clear() => alive = 0;

    private bool OnCanvas => Transform is UI.RectTransform;

    public void CollectDrawItems(WorldDrawList list)
    {
        if (Sprite == null || OnCanvas)
        {
            return;
        }

        var layer = SortingLayers.IndexOf(SortingLayerName);
        var z = Transform.Position.Z;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Life;
            var size = StartSize + (EndSize - StartSize) * t;
            var scale = size / MathF.Max(Sprite.Size.Y, 1e-4f);
            var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(p.Rotation * MathF.PI / 180f) * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, z);
            list.Add(Sprite, world, Color.Lerp(StartColor, EndColor, t), layer, SortingOrder);
        }
    }

    /// Adds each live particle as a quad in the interface list, placed through this object's transform.
    internal void CollectCanvasQuads(UI.UiDrawList list, Color tint, bool grey)
    {
        if (Sprite == null || !OnCanvas)
        {
            return;
        }

        var region = Sprite.Region;
        var texture = Sprite.Texture;
        var uv = new Vector4(region.X / texture.Width, region.Y / texture.Height, region.XMax / texture.Width, region.YMax / texture.Height);
        var aspect = region.Width / MathF.Max(region.Height, 1e-4f);
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Life;
            var half = (StartSize + (EndSize - StartSize) * t) / 2f;
            var radians = p.Rotation * MathF.PI / 180f;
            var across = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * half * aspect;
            var up = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * half;
            var color = Color.Lerp(StartColor, EndColor, t);
            color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
            list.AddQuad(
                texture,
                Corner(p.Position - across - up, uv.X, uv.W),
                Corner(p.Position - across + up, uv.X, uv.Y),
                Corner(p.Position + across + up, uv.Z, uv.Y),
                Corner(p.Position + across - up, uv.Z, uv.W),
                color,
                grey);
        }
    }

    protected internal override void OnCreated() => random = new Random(Runtime.Require().Random.Next());

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnUpdate()
    {
        var delta = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (emitting && RepeatInterval > 0f)
        {
            sinceBurst += delta;
            while (sinceBurst >= RepeatInterval)
            {
                sinceBurst -= RepeatInterval;
                Burst();
            }
        }
        else if (emitting && RepeatInterval <= 0f)
        {
            // A single burst: emission ends once it has gone out.
            emitting = false;
        }

        Simulate(delta);
        if (wasPlaying && !IsPlaying)
        {
            wasPlaying = false;
            Stopped();
        }
    }

    private UI.UiVertex Corner(Vector2 local, float u, float v)
    {
        var world = Transform.TransformPoint(new Vector3(local, 0f));
        return new UI.UiVertex(new Vector2(world.X, world.Y), new Vector2(u, v));
    }

    private void Burst()
    {
        var origin = OnCanvas ? Vector3.Zero : Transform.Position;
        for (var i = 0; i < BurstCount; i++)
        {
            if (alive == particles.Length)
            {
                Array.Resize(ref particles, particles.Length * 2);
            }

            var angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * MathF.PI / 180f;
            var speed = MinSpeed + (float)random.NextDouble() * (MaxSpeed - MinSpeed);
            particles[alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = MathF.Max(Lifetime, 1e-3f),
                Rotation = (float)random.NextDouble() * 360f,
                AngularVelocity = (float)(random.NextDouble() * 2 - 1) * Spin,
            };
        }
    }

    private void Simulate(float delta)
    {
        var i = 0;
        while (i < alive)
        {
            ref var p = ref particles[i];
            p.Age += delta;
            if (p.Age >= p.Life)
            {
                // Swap with the last live particle; order does not matter for additive bursts.
                particles[i] = particles[--alive];
                continue;
            }

            p.Velocity += Gravity * delta;
            p.Position += p.Velocity * delta;
            p.Rotation += p.AngularVelocity * delta;
            i++;
        }
    }

    private void Stopped()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Callback:
                foreach (var component in SceneObject.Components.ToArray())
                {
                    if (component is IParticleStopHandler handler && !component.IsDestroyed)
                    {
                        handler.OnParticleSystemStopped();
                    }
                }

                break;
            case ParticleStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(SceneObject);
                break;
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Rotation;
        public float AngularVelocity;
    }
}
