using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>The fall-out volume: a character that falls in is put back on safe ground; the player also loses life.</summary>
public sealed class CFieldReturnLastTakeOnPos : Component
{
    /// <summary>Return to a fixed point rather than the last ground stood on.</summary>
    public bool m_bUseReturnPos;
    public Vector3 m_ReturnPos;

    /// <summary>A quarter of the total life, and the voice of the hurt.</summary>
    private const int FallDamagePercent = 25;
    private const int FallVoice = 9;

    /// <summary>Fields whose safe ground lies this far above the last point stood on.</summary>
    private const float RaisedReturn = 10f;
    private static readonly string[] RaisedFields = ["field_005_005", "field_005_008"];

    private static readonly Vector3 StandAbove = new(0f, 2f, 0f);

    /// <summary>Moves the body that fell: characters may share an id, so none is looked up by it.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!CChara.ms_bControl || other.GetComponentInParent<CChara>() is not { } chara)
        {
            return;
        }

        Vector3 point = m_bUseReturnPos ? m_ReturnPos : chara.m_LastTakeOnPos;
        if (CSceneManager.GetInstance() is { } scene && Array.IndexOf(RaisedFields, scene.m_FieldName) >= 0)
        {
            point.Y += RaisedReturn;
        }

        chara.SetDefaultKamae(point + StandAbove, chara.Transform.Rotation.EulerAngles.Y, false);
        if (!chara.IsAIControl())
        {
            chara.DamageLifeRate(FallDamagePercent, Transform.Position);
            CSoundManager.PlayVoice(FallVoice, chara.Transform.Position);
        }
    }
}
