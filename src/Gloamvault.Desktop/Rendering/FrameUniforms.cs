using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloamvault.Desktop;

/// <summary>What every draw of a frame shares. It mirrors the block in Frame.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct FrameUniforms
{
    public const string Block = "Frame";
    public const int MostLamps = 16;

    /// <summary>The place of a shadow map or a volume that covers nothing.</summary>
    public static readonly Vector4 Nowhere = new(1e3f, 1e3f, 1e3f, 1);

    /// <summary>The square of the distance within which a lamp grows no brighter.</summary>
    private const float LampCore = 0.2f;

    public Matrix4x4 Camera,
        KeyView;
    public Vector4 EyeAndTime,
        ToKeyAndFocusDistance,
        KeyColourAndFalloff,
        ToFillAndGround,
        FillColourAndNearWeight;
    public Vector4 ZenithAndShadowTexel,
        NadirAndOcclusion,
        HorizonAndHazeWithDistance,
        HazeColourAndHazeWithDepth;
    public Vector4 FogColourAndStart,
        RimColourAndFogRate;
    public Vector4 WideShadow,
        NearShadow,
        WideVolume,
        NearVolume;
    public LampValues LampPlaces,
        LampColours;

    /// <summary>The light of an atmosphere, with no shadows, occlusion or lamps yet.</summary>
    public FrameUniforms(Viewpoint viewpoint, Atmosphere air, Focus focus)
    {
        // A room that is shown small stands in the real world, which has its own air.
        float depth = viewpoint.RoomScale == 1 ? 1 : 0;
        (Camera, KeyView) = (viewpoint.Projection, Matrix4x4.Identity);
        EyeAndTime = viewpoint.Eye with { W = Time.Now };
        ToKeyAndFocusDistance = new(air.ToKey.Normalized(), viewpoint.DistanceTo(focus.Point));
        KeyColourAndFalloff = new(air.KeyColor.Linear * air.KeyIntensity, air.KeyFalloff * depth);
        ToFillAndGround = new(air.ToFill.Normalized(), air.Ground);
        FillColourAndNearWeight = new(air.FillColor.Linear, 0);
        ZenithAndShadowTexel = new(air.AmbientAbove.Linear, 1f / ShadowMaps.Side);
        NadirAndOcclusion = new(air.AmbientBelow.Linear, air.Occlusion);
        HorizonAndHazeWithDistance = new(air.Horizon.Linear, air.HazeBeyond * depth);
        HazeColourAndHazeWithDepth = new(air.HazeColor.Linear, air.HazeBelow * depth);
        FogColourAndStart = new(air.FogColor.Linear, air.FogStart);
        RimColourAndFogRate = new(air.RimColor.Linear, 1 / MathF.Max(air.FogEnd - air.FogStart, 1e-3f));
        WideShadow = NearShadow = WideVolume = NearVolume = Nowhere;
    }

    /// <summary>Takes the lamps that matter most to the focus. The first few are the ones lit for each pixel.</summary>
    public void ChooseLamps(Focus focus, float roomScale)
    {
        var lamps = Running<Light>.All;
        Span<float> ranks = stackalloc float[lamps.Count];
        Span<int> order = stackalloc int[lamps.Count];
        int count = 0;
        for (int i = 0; i < lamps.Count; i++)
        {
            // Brightness is left out, or flickering lamps would keep changing places.
            float distance = Vector3.Distance(lamps[i].Node.Position, focus.Point);
            (ranks[count], order[count]) = ((distance + focus.Radius) / lamps[i].Range, i);
            count += lamps[i].Intensity > 0 ? 1 : 0;
        }
        ranks[..count].Sort(order[..count]);

        float area = roomScale * roomScale;
        for (int i = 0; i < MostLamps; i++)
        {
            var lamp = i < count ? lamps[order[i]] : null;
            LampPlaces[i] = lamp is null ? Nowhere : new(lamp.Node.Position, 1 / (lamp.Range * lamp.Range * area));
            LampColours[i] = lamp is null ? default : new Vector4(lamp.Color.Linear * lamp.Intensity, LampCore) * area;
        }
    }

    [InlineArray(MostLamps)]
    public struct LampValues
    {
        private Vector4 first;
    }
}
