using System.Numerics;
using Vesk.Engine.Core;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Simple CPU particles drawn as camera-facing quads in one dynamic mesh: play, pause, stop; a
/// burst when play starts and a steady rate while playing. Pausing freezes them where they are.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IMeshSource
{
    // Room a play makes at first, when its burst is smaller.
    private const int MinCapacity = 8;

    private readonly Mesh _mesh = new("particles") { IsDynamic = true };
    private Particle[] _particles = [];

    // The most particles the array was made for: it holds what has been alive at once so far, up to that.
    private int _madeFor;
    private int _count;
    private float _time;
    private float _emitDebt;
    private uint _seed = 0x9E3779B9u;
    private bool _meshStale;

    public ParticleSystem()
    {
        SharedMaterial = new Material(BuiltinShaders.UnlitAlphaVertexColor) { RenderQueue = 3000, MainTexture = WorldTextures.SoftDot() };
        SharedMaterial.EnableKeyword(BuiltinShaders.TextureKeyword);
        CastShadows = false;
        ReceiveShadows = false;
    }

    public ParticleSettings Settings { get; set; } = new();

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Neither playing nor holding live particles: a pooled effect may be reused.</summary>
    public bool IsFinished => !IsPlaying && _count == 0;

    public Mesh? CurrentMesh => _count == 0 ? null : CurrentQuads();

    public override Bounds WorldBounds => _count == 0 ? default(Bounds) : CurrentQuads().Bounds;

    public override int TriangleCount => _count * 2;

    internal override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    public void Play()
    {
        if (_madeFor != Settings.MaxParticles)
        {
            _particles = new Particle[Math.Min(Settings.MaxParticles, Math.Max(Settings.Burst, MinCapacity))];
            _madeFor = Settings.MaxParticles;
            _count = 0;
        }

        if (!IsPlaying || !IsPaused)
        {
            _time = 0;
            Emit(Settings.Burst);
        }

        IsPlaying = true;
        IsPaused = false;
        FrameCallsIdle = false;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; the live particles run out.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    public void Emit(int count)
    {
        // The particles and their quads grow with what is alive at once, never past the most allowed: a burst
        // of two dozen keeps room for two dozen, not the two hundred a system may hold (a base's builder dust
        // is hundreds of systems at once). A system played again keeps its room, so its plays allocate nothing.
        var limit = Math.Max(Settings.MaxParticles, _particles.Length);
        var wanted = Math.Min(limit, _count + count);
        if (wanted > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Min(limit, Math.Max(wanted, _particles.Length * 2)));
        }

        if (_particles.Length <= Settings.MaxParticles)
        {
            _madeFor = Settings.MaxParticles;
        }

        if (count > 0)
        {
            FrameCallsIdle = false;
        }

        var origin = Transform.Position;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = new Particle(origin, RandomDirection() * Settings.Speed * (0.6f + (0.4f * Next())), 0f, Settings.Lifetime * (0.7f + (0.3f * Next())));
        }
    }

    /// <summary>Moves the particles by a time step (the frame's, from Update).</summary>
    public void Simulate(float delta)
    {
        if (IsPaused)
        {
            // Paused, the frames change nothing until a play resumes it.
            FrameCallsIdle = true;
            return;
        }

        if (IsPlaying)
        {
            _time += delta;
            _emitDebt += Settings.Rate * delta;
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            if (_time >= Settings.Duration)
            {
                if (Settings.Loop)
                {
                    _time -= Settings.Duration;
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }

        var keep = MathF.Pow(Math.Clamp(Settings.Drag, 0f, 1f), delta);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity = (p.Velocity + (Settings.Gravity * delta)) * keep;
            p.Position += p.Velocity * delta;
            i++;
        }

        // With nothing drawing, the quads are only built if something asks for the mesh.
        if (RenderPipeline.IsDrawing)
        {
            BuildMesh();
        }
        else
        {
            _meshStale = true;
        }

        // Stopped with no particle left, further frames change nothing until a play or an emission.
        if (IsFinished)
        {
            FrameCallsIdle = true;
        }
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }

    private Vector3 RandomDirection()
    {
        var spread = Settings.Spread * MathF.PI / 180f;
        var cosTheta = 1f - (Next() * (1f - MathF.Cos(spread)));
        var sinTheta = MathF.Sqrt(MathF.Max(0, 1 - (cosTheta * cosTheta)));
        var phi = Next() * MathF.Tau;
        var local = new Vector3(sinTheta * MathF.Cos(phi), cosTheta, sinTheta * MathF.Sin(phi));
        return Vector3.Transform(local, Transform.Rotation);
    }

    private record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Life);
}
