using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// A particle effect simulated by the engine (explosions, sparkles, coin bursts); the host only draws the particles
/// as shapes of the <see cref="style"/>. It emits <see cref="burstCount"/> particles when it starts (each cycle when
/// looping) and <see cref="emissionRate"/> per second while it runs for <see cref="duration"/>. Particles live in a
/// fixed-capacity buffer allocated once; a frame allocates nothing. Random draws come from the run's effects stream,
/// seeded from the game seed, so effects are deterministic without touching the game's own sequence.
/// Child effects (on descendants) play and stop with this one; with <see cref="destroyWhenDone"/> the object removes
/// itself once it and its children have no particles left.
/// </summary>
public sealed class ParticleEffect : Drawable
{
    public const int DefaultCapacity = 256;

    private Particle[]? buffer;
    private int capacityValue = DefaultCapacity;
    private int count;
    private float elapsed;
    private float rateDebt;
    private int burstsDone;
    private bool emittingFlag;

    /// <summary>How the host draws each particle: its sprite and blend; the default is the plain soft dot.</summary>
    public ParticleStyle style;

    /// <summary>Seconds the effect emits (one cycle when looping).</summary>
    public float duration = 1f;

    public bool loop;

    /// <summary>Plays when the object becomes active.</summary>
    public bool playOnAwake = true;

    /// <summary>Destroys the object once the effect and its children are finished.</summary>
    public bool destroyWhenDone;

    /// <summary>Seconds after <see cref="Play"/> before anything is emitted.</summary>
    public float startDelay;

    public int burstCount = 10;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate;

    /// <summary>Seconds a particle lives; <see cref="lifetimeVariation"/> shortens it randomly by up to that fraction.</summary>
    public float lifetime = 1f;

    public float lifetimeVariation;

    public float speedMin = 1f;

    public float speedMax = 3f;

    /// <summary>Emission direction in degrees (90 is up), turned with the transform.</summary>
    public float direction = 90f;

    /// <summary>Width of the emission cone in degrees; 360 sprays every way.</summary>
    public float spread = 360f;

    /// <summary>Particles start at random points of a disc this wide (world units) around the transform.</summary>
    public float shapeRadius;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;

    /// <summary>Fraction of the speed lost per second (air drag).</summary>
    public float damping;

    public Color startColor = Color.white;

    public Color endColor = Color.white.WithAlpha(0f);

    public float startSize = 0.2f;

    public float endSize;

    /// <summary>Random shrink of a particle's size, up to this fraction.</summary>
    public float sizeVariation;

    /// <summary>Spin range in degrees per second.</summary>
    public float spinMin;

    public float spinMax;

    /// <summary>World space (the default) leaves particles behind a moving object; local space carries them along.</summary>
    public bool simulateInWorldSpace = true;

    /// <summary>Runs on real time (a pause menu's sparkles) instead of game time.</summary>
    public bool useUnscaledTime;

    /// <summary>Raised once when the effect has finished (no emission, no particles, children finished).</summary>
    public event Action<ParticleEffect>? finished;

    public bool isPlaying { get; private set; }

    public bool isEmitting => isPlaying && emittingFlag;

    /// <summary>Seconds since the effect started.</summary>
    public float time => elapsed;

    public int particleCount => count;

    /// <summary>Live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => buffer is null ? [] : buffer.AsSpan(0, count);

    /// <summary>Most particles alive at once; changing it clears the effect.</summary>
    public int maxParticles
    {
        get => capacityValue;
        set
        {
            int n = Math.Max(1, value);
            if (n != capacityValue)
            {
                capacityValue = n;
                buffer = null;
                count = 0;
            }
        }
    }

    /// <summary>A particle's world position (local-space particles are offsets from the transform).</summary>
    public Vector3 WorldPositionOf(in Particle p) => simulateInWorldSpace ? p.position : transform.position + p.position;

    /// <summary>Starts the effect (and its children); does nothing when it is already playing.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren)
        {
            ForEachChildEffect(transform, static e => e.PlaySelf());
        }
    }

    /// <summary>Stops emitting; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        StopSelf(clear);
        if (withChildren)
        {
            ForEachChildEffect(transform, clear ? static e => e.StopSelf(true) : static e => e.StopSelf(false));
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
        {
            ForEachChildEffect(transform, static e => e.count = 0);
        }
    }

    /// <summary>Stops, clears and plays again from the start.</summary>
    public void Restart()
    {
        Stop(true, true);
        isPlaying = false;
        ForEachChildEffect(transform, static e => e.isPlaying = false);
        Play();
    }

    /// <summary>True while emitting or with particles alive (children included when asked).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (isEmitting || count > 0)
        {
            return true;
        }

        return withChildren && AnyChildAlive(transform);
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0)
        {
            return;
        }

        var buf = buffer ??= VisualsState.For(Run).RentParticles(capacityValue);
        var rng = VisualsState.For(Run).effectsRandom;
        var origin = simulateInWorldSpace ? transform.position : Vector3.Zero;
        float scale = MathF.Abs(transform.lossyScale.X);
        float baseAngle = direction + transform.rotation;
        for (int i = 0; i < n && count < buf.Length; i++)
        {
            float a = rng.Range(0f, MathF.PI * 2f);
            float r = shapeRadius * scale * MathF.Sqrt(rng.Value);
            float dir = (baseAngle + rng.Range(-spread * 0.5f, spread * 0.5f)) * Mathf.Deg2Rad;
            float speed = rng.Range(speedMin, speedMax) * scale;
            float life = lifetime * (1f - (lifetimeVariation * rng.Value));
            float size = startSize * scale * (1f - (sizeVariation * rng.Value));
            buf[count++] = new Particle
            {
                position = origin + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f),
                velocity = new Vector3(MathF.Cos(dir) * speed, MathF.Sin(dir) * speed, 0f),
                age = 0f,
                lifetime = MathF.Max(life, 0.0001f),
                startSize = size,
                size = size,
                rotation = rng.Range(0f, 360f),
                angularVelocity = rng.Range(spinMin, spinMax),
                color = startColor * color,
                seed = rng.Value,
            };
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (buffer is not null)
        {
            // short-lived effects (a death burst per kill) hand their buffer on instead of leaving it to the collector
            VisualsState.For(Run).ReturnParticles(buffer);
            buffer = null;
            count = 0;
        }
    }

    protected internal override void OnDisable()
    {
        // a pooled effect comes back fresh
        isPlaying = false;
        emittingFlag = false;
        count = 0;
    }

    protected internal override void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        var clock = Run.Clock;
        Step(useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
    }

    private void PlaySelf()
    {
        if (isPlaying || !isActiveAndEnabled)
        {
            return;
        }

        isPlaying = true;
        emittingFlag = true;
        elapsed = 0f;
        rateDebt = 0f;
        burstsDone = 0;
        if (startDelay <= 0f)
        {
            EmitDueBursts();
        }
    }

    private void StopSelf(bool clear)
    {
        emittingFlag = false;
        if (clear)
        {
            count = 0;
        }
    }

    /// <summary>Advances the effect by a time step: ages and moves particles, then emits what is due.</summary>
    internal void Step(float dt)
    {
        if (dt < 0f)
        {
            dt = 0f;
        }

        Simulate(dt);

        float before = elapsed - startDelay;
        elapsed += dt;
        if (emittingFlag)
        {
            float now = elapsed - startDelay;
            EmitDueBursts();
            if (emissionRate > 0f && now > 0f)
            {
                float from = MathF.Max(before, 0f);
                float to = loop ? now : MathF.Min(now, duration);
                rateDebt += emissionRate * MathF.Max(0f, to - from);
                int n = (int)rateDebt;
                rateDebt -= n;
                Emit(n);
            }

            if (!loop && now >= duration)
            {
                emittingFlag = false;
            }
        }

        if (!emittingFlag && count == 0 && !AnyChildAlive(transform))
        {
            Finish();
        }
    }

    private void EmitDueBursts()
    {
        float now = elapsed - startDelay;
        if (now < 0f)
        {
            return;
        }

        // one burst per cycle started; a very long frame never emits more than a few cycles' worth
        int due = loop && duration > 0f ? (int)MathF.Floor(now / duration) + 1 : 1;
        due = Math.Min(due, burstsDone + 4);
        while (burstsDone < due)
        {
            burstsDone++;
            Emit(burstCount);
        }
    }

    private void Simulate(float dt)
    {
        var buf = buffer;
        if (buf is null || count == 0)
        {
            return;
        }

        float drag = Mathf.Clamp01(damping * dt);
        var g = new Vector3(0f, -gravity * dt, 0f);
        var tint = color;
        int i = 0;
        while (i < count)
        {
            ref var p = ref buf[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // the last live particle fills the gap
                buf[i] = buf[count - 1];
                count--;
                continue;
            }

            p.velocity = (p.velocity + g) * (1f - drag);
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.startSize * Mathf.Lerp(1f, startSize <= 0f ? 0f : endSize / startSize, t);
            p.color = Color.Lerp(startColor, endColor, t) * tint;
            i++;
        }
    }

    private void Finish()
    {
        if (!isPlaying)
        {
            return;
        }

        isPlaying = false;
        var handler = finished;
        if (handler is not null)
        {
            VisualsState.Safely(Run, handler, this, $"{this}.finished");
        }

        if (destroyWhenDone)
        {
            Run.World.Destroy(gameObject, 0f);
        }
    }

    private static void ForEachChildEffect(Transform t, Action<ParticleEffect> act)
    {
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].gameObject;
            var comps = go.components;
            for (int j = 0; j < comps.Count; j++)
            {
                if (comps[j] is ParticleEffect e && !e.isDestroyed)
                {
                    act(e);
                }
            }

            ForEachChildEffect(kids[i], act);
        }
    }

    private static bool AnyChildAlive(Transform t)
    {
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].gameObject;
            if (!go.activeInHierarchy)
            {
                continue;
            }

            var comps = go.components;
            for (int j = 0; j < comps.Count; j++)
            {
                if (comps[j] is ParticleEffect e && !e.isDestroyed && e.enabled && (e.isEmitting || e.count > 0))
                {
                    return true;
                }
            }

            if (AnyChildAlive(kids[i]))
            {
                return true;
            }
        }

        return false;
    }

    public override Bounds bounds
    {
        get
        {
            if (count == 0 || buffer is null)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            var lo = WorldPositionOf(buffer[0]);
            var hi = lo;
            float big = 0f;
            for (int i = 0; i < count; i++)
            {
                var p = WorldPositionOf(buffer[i]);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
                big = MathF.Max(big, buffer[i].size);
            }

            var m = new Vector3(big, big, 0f);
            return new Bounds((lo + hi) * 0.5f, hi - lo + m);
        }
    }
}
