/*
 * Start collects the renderers' materials and gives the pieces a random push; Update then feeds
 * frame time to Step. Step first runs down the delay, then raises the dissolve property on the
 * collected materials, and finally destroys the scene object. OnEnable rewinds both timers, so
 * enabling the object again restarts the countdown.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Effects;

/// <summary>Makes a broken object's pieces fly apart and dissolve before the object disappears.</summary>
public sealed class SfxDissolveController : Component
{
    private readonly List<EffectMaterial> _materials = [];
    private float _delayTimer;
    private float _dissolveTimer;
    /// <summary>
    /// Remembers what Start did, so a later change of DuplicateMaterial cannot make OnDestroy
    /// destroy shared materials or leave the copies behind.
    /// </summary>
    private bool _instantiatedMaterials;
    private int _shaderField;

    public List<IEffectRenderer> Renderers { get; } = [];

    public float DelayTime { get; set; }

    public float DissolveTime { get; set; }

    public string DissolveShaderField { get; set; } = "_Dissolve";

    public bool DuplicateMaterial { get; set; } = true;

    public bool StartOnEnable { get; set; } = true;

    public bool UsePhysics { get; set; } = true;

    public List<IImpulseBody> Rigidbodies { get; } = [];

    public IReadOnlyList<EffectMaterial> Materials => _materials;

    /// <summary>Takes the materials and pushes the pieces once the scene has set the fields.</summary>
    protected override void Start()
    {
        _delayTimer = DelayTime;
        _dissolveTimer = DissolveTime;
        _instantiatedMaterials = DuplicateMaterial;
        foreach (var renderer in Renderers)
        {
            // A copy keeps the dissolve off other users of the shared material; without it they
            // would change too.
            var material = DuplicateMaterial ? renderer.SharedMaterial.Copy() : renderer.SharedMaterial;
            renderer.SharedMaterial = material;
            _materials.Add(material);
        }

        _shaderField = EffectMaterial.PropertyToID(DissolveShaderField);
        if (!UsePhysics)
        {
            return;
        }

        foreach (var body in Rigidbodies)
        {
            body.AddImpulseForce(RandomOnUnitSphere());
            body.AddImpulseTorque(new Vector3(Spread(), Spread(), Spread()));
        }
    }

    protected override void OnEnable()
    {
        _delayTimer = DelayTime;
        _dissolveTimer = DissolveTime;
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float deltaTime)
    {
        // The step that uses up the delay still returns, so dissolving begins with the next step
        // and no leftover time is carried over.
        if (_delayTimer > 0)
        {
            _delayTimer -= deltaTime;
            return;
        }

        // With DissolveTime 2 and 0.5 left, the value is 1 - 0.25 = 0.75. A DissolveTime of zero
        // goes straight to 1 and avoids the division.
        var value = DissolveTime > 0 ? 1 - (_dissolveTimer / DissolveTime) : 1;
        foreach (var material in _materials)
        {
            material.SetFloat(_shaderField, value);
        }

        // Checked after the write, so the materials get their end value before the object goes.
        if (_dissolveTimer <= 0)
        {
            SceneObject.Destroy(SceneObject);
        }
        else
        {
            _dissolveTimer -= deltaTime;
        }
    }

    protected override void OnDestroy()
    {
        if (_instantiatedMaterials)
        {
            foreach (var material in _materials)
            {
                material.Destroy();
            }
        }
    }

    private static float Spread() => -0.1f + (GlobalRandom.Value() * 0.2f);

    private static Vector3 RandomOnUnitSphere()
    {
        // Picks a height, then a point on the circle at that height: z = 0.6 gives r = 0.8, and
        // 0.36 + 0.64 = 1 keeps the vector at unit length.
        var z = (GlobalRandom.Value() * 2) - 1;
        var angle = GlobalRandom.Value() * 2 * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0, 1 - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
