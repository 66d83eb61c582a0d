using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Enemies;

/// <summary>The volley of homing mechs that great enemies fire from launchers on their backs.</summary>
public abstract partial class EnemyChara
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// The figures are drawn with y down, so the Z angle read back from a node's world matrix is a half turn from the
    /// way the node points, whichever way the character faces; the aim takes the way it points.
    /// </summary>
    private const float DrawnAxisTurn = 180f;

    /// <summary>The angle in degrees that a shot leaves a node along, as its +x points: launchers and fingers are drawn so.</summary>
    protected float LaunchAngle(string node) => (GetNodeRot(node) * RadiansToDegrees) + DrawnAxisTurn;

    /// <summary>A mech from each launcher along the launcher's own angle, each one the player can strike back, and the launch sound.</summary>
    protected void FireMechVolley(string[] launchers, float topSpeed)
    {
        foreach (string launcher in launchers)
        {
            if (CShotManager.CreateInductorMech(this, CEquipData.eELEMENT.NONE, CEquipData.eADDEFF.NONE, GetNodePos(launcher), LaunchAngle(launcher), topSpeed) is { } mech)
            {
                mech.m_bReflect = true;
            }
        }

        PlaySE(CSoundManager.eID.MISSILE, false);
    }
}
