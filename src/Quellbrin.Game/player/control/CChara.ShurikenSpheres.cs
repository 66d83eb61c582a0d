using Quellbrin.Engine.Maths;

namespace Quellbrin.Game.Chara;

/// <summary>The shuriken's attack spheres, which its weapon lays on the character.</summary>
public partial class CChara
{
    private const float ShurikenSphereRadius = 0.55f;
    private const float ShurikenSphereStep = 0.25f;

    /// <summary>Spheres along the hand while the shuriken is thrown; along the blade while it is held, longer in exceed.</summary>
    private const int ShurikenHandSpheres = 5, ShurikenBladeSpheres = 9, ShurikenExceedSpheres = 5;

    private const string ShurikenHandNode = "r_hand";
    private const string ShurikenBladeNode = "shuriken_0";

    /// <summary>Lays the shuriken's spheres: on the hand while it flies, else on the held blade, reaching further in exceed.</summary>
    public void SetShurikenAttackCollision()
    {
        if (m_bShurikenOff)
        {
            for (int i = 0; i < ShurikenHandSpheres; i++)
            {
                SetAttackCollision(ShurikenHandNode, ShurikenSphereRadius, new Vector3(i * ShurikenSphereStep, 0f, 0f));
            }

            return;
        }

        int count = ShurikenBladeSpheres + (tstPRGFLG(PRG_FLAG.EXCEED) != 0 ? ShurikenExceedSpheres : 0);
        for (int i = 0; i < count; i++)
        {
            SetWeaponAttackCollision(eWEAPONHANDTYPE.RIGHT, ShurikenBladeNode, ShurikenSphereRadius, new Vector3(i * ShurikenSphereStep, 0f, 0f));
        }
    }
}
