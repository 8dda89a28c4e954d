namespace Umbrawake.Presentation;

/// <summary>A reflecting water surface with up to four ripples at once.</summary>
public sealed class Water : Component
{
    private const int RippleSlots = 4;

    // For each ripple: x, y, strength and range.
    private readonly Vector4[] _distressInfo = new Vector4[RippleSlots];
    private readonly Routine?[] _distressRoutines = new Routine?[RippleSlots];

    /// <summary>Height of the still surface, about which the scene is mirrored.</summary>
    [Authored] private SceneObject? _reflectPoint;
    /// <summary>Map of the waves that bend the reflection.</summary>
    [Authored] private Texture? _bumpTexture;
    /// <summary>Repeats of the wave map in each unit of the world.</summary>
    [Authored] private Vector2 _bumpTextureScale;
    /// <summary>Offset of the wave map, in repeats.</summary>
    [Authored] private Vector2 _bumpTextureOffset;
    /// <summary>How much the waves bend the reflection over the sprite, as a share of 1.</summary>
    [Authored] private Texture? _bumpMask;
    /// <summary>Most that the waves bend the reflection, in art pixels, sideways and up.</summary>
    [Authored] private Vector2 _bumpMultiplier;
    /// <summary>Repeats of the wave map that drift by each second.</summary>
    [Authored] private Vector2 _bumpSpeed;
    /// <summary>Map of the chop in a ripple.</summary>
    [Authored] private Texture? _bumpTextureDistress;
    /// <summary>Repeats of the chop map in each unit of the world.</summary>
    [Authored] private Vector2 _bumpTextureScaleDistress;
    /// <summary>Most that a ripple bends the reflection and lifts the surface, in art pixels.</summary>
    [Authored] private Vector2 _bumpMultiplierDistress;
    /// <summary>Strength of a ripple, as a share of 1, over its seconds.</summary>
    [Authored] private Curve _distressCurve = Curve.Empty;
    /// <summary>Seconds that a ripple lasts.</summary>
    [Authored] private float _distressDuration;
    /// <summary>Factor on the reflection's height; 1 mirrors it as it is.</summary>
    [Authored] private float _scale = 1f;
    /// <summary>Factor on the reflection's brightness.</summary>
    [Authored] private float _exposure = 1f;
    /// <summary>Saturation of the reflection; 1 keeps its colours, 0 is grey.</summary>
    [Authored] private float _saturation = 1f;

    private SpriteRenderer _renderer = null!;
    private int _lastDistress;

    /// <summary>Starts a ripple, in place of the oldest when all slots are taken.</summary>
    public void ApplyDistress(Vector2 worldPos, float range)
    {
        _lastDistress = (_lastDistress + 1) % RippleSlots;
        StopRoutine(_distressRoutines[_lastDistress]);
        _distressRoutines[_lastDistress] = StartRoutine(CDistress(_lastDistress, worldPos, range));
    }

    protected override void OnCreate()
    {
        if (Get<SpriteRenderer>() is not { Material: not null } renderer)
        {
            Enabled = false;
            return;
        }
        _renderer = renderer;
        WriteLook(renderer.OwnMaterial);
    }

    // Streaming ends the routines with the chunk, and a ripple must not come back frozen.
    protected override void OnDisable() => Array.Clear(_distressInfo);

    protected override void OnLateUpdate()
    {
        Material material = _renderer.OwnMaterial;
        WriteLook(material);
        if (_reflectPoint.Exists() && Camera.Main is { } camera)
            material.SetVector("_ReflectPoint", camera.WorldToViewport(_reflectPoint.Position));
    }

    private void WriteLook(Material material)
    {
        material.SetVectors("_DistressInfo", _distressInfo);
        material.SetTexture("_BumpTex", _bumpTexture);
        material.SetVector("_BumpTexScale", _bumpTextureScale);
        material.SetVector("_BumpTexOffset", _bumpTextureOffset);
        material.SetTexture("_BumpMask", _bumpMask);
        material.SetVector("_BumpMult", _bumpMultiplier);
        material.SetVector("_BumpSpeed", _bumpSpeed);
        material.SetTexture("_BumpTexDistress", _bumpTextureDistress);
        material.SetVector("_BumpTexDistressScale", _bumpTextureScaleDistress);
        material.SetVector("_BumpMultDistress", _bumpMultiplierDistress);
        material.SetFloat("_ReflectScale", _scale);
        material.SetFloat("_Exposure", _exposure);
        material.SetFloat("_Saturation", _saturation);
    }

    private IEnumerator<Wait> CDistress(int slot, Vector2 place, float range)
    {
        foreach (float t in Clock.Game.Over(_distressDuration))
        {
            _distressInfo[slot] = new Vector4(place, _distressCurve.Evaluate(t), range);
            yield return Wait.Frame;
        }
        _distressInfo[slot].Z = 0f;
    }
}
