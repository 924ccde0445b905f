using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>
/// Throws out small sprites that fly, turn, shrink and fade. They live in the world, so a moving emitter leaves a trail.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    readonly List<Particle> particles = [];
    float owed;

    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>How many leave at once on <see cref="Play"/>.</summary>
    public int Burst { get; init; }

    /// <summary>How many leave each second while it plays.</summary>
    public float Rate { get; init; }

    public bool PlaysWhenEnabled { get; init; }

    /// <summary>They start anywhere in this rectangle around the object.</summary>
    public Rect Area { get; init; }

    /// <summary>Degrees anticlockwise from the right. Like the ranges below, each particle draws its own.</summary>
    public (float From, float To) Direction { get; init; } = (0, 360);

    public (float From, float To) Speed { get; init; } = (1, 2);

    public (float From, float To) Lifetime { get; init; } = (0.6f, 1);

    /// <summary>The width in the object's units.</summary>
    public (float From, float To) Width { get; init; } = (0.2f, 0.4f);

    /// <summary>Degrees a second.</summary>
    public (float From, float To) Spin { get; init; } = (-180, 180);

    public Vector2 Gravity { get; init; }

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    public void Play()
    {
        IsPlaying = Rate > 0;
        Emit(Burst);
    }

    /// <summary>Those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnLateUpdate()
    {
        owed += IsPlaying ? Rate * Clock.DeltaTime : 0;
        Emit((int)owed);
        owed %= 1;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += Clock.DeltaTime;
            particle.Velocity += Gravity * Clock.DeltaTime;
            particle.Position += particle.Velocity * Clock.DeltaTime;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    protected internal override void Paint(Painter painter, float opacity)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var left = 1 - Ease.InQuad.At(particle.Age / particle.Lifetime);
            var size = particle.Sprite.Size * (particle.Width * float.Lerp(0.4f, 1, left) / particle.Sprite.Size.X);
            painter.Transform = Matrix3x2.CreateRotation(particle.Spin * particle.Age) * Matrix3x2.CreateTranslation(
                particle.Position) * particle.Space;
            painter.Sprite(particle.Sprite, Rect.Around(Vector2.Zero, size),
                particle.Color.WithAlpha(particle.Color.A * left * opacity));
        }
    }

    static float Draw((float From, float To) range) => Rng.Range(range.From, range.To);

    void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(Draw(Direction) / 180);
            particles.Add(new Particle(Rng.Pick(Sprites), Rng.Pick(Colors), Owner.WorldMatrix.Flatten(),
                Draw(Lifetime), Draw(Width), float.DegreesToRadians(Draw(Spin)))
            {
                Position = Area.PointAt(new Vector2(Rng.Value, Rng.Value)),
                Velocity = new Vector2(cos, sin) * Draw(Speed),
            });
        }
    }

    /// <param name="Space">Where the emitter stood when it left.</param>
    record struct Particle(Sprite Sprite, Color Color, Matrix3x2 Space, float Lifetime, float Width, float Spin)
    {
        public Vector2 Position, Velocity;
        public float Age;
    }
}
