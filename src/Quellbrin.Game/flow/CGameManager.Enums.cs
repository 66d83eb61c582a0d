namespace Quellbrin.Game.Flow;

public partial class CGameManager
{
    /// <summary>The statuses of the game-status machine; each but GAME, DEBUG and LOGO loads one screen scene.</summary>
    public enum eGAMESTATUS
    {
        NONE = -1,
        DEBUG = 0,
        LOGO = 1,
        TITLE = 2,
        BASEMENU = 3,
        WEAPONCONSTRUCTIONMENU = 4,
        SKILLTREEMENU = 5,
        MISSIONMENU = 6,
        SYSTEMMENU = 7,
        GAME = 8,
        RESULT = 9,
        MISSIONFAILD = 10,
        ENDING = 11,
        DEMO = 12,
        CHARAMAKEMENU = 13,
        LOBBY = 14,
        SHOP = 15,
        CHARAFACECHANGE = 16,
    }

    /// <summary>Engine layer numbers that objects are given and that masks are built from.</summary>
    public enum eGOBJLAYER
    {
        FIELD = 8,
        CHARA = 9,
        CHARANOHITOBJECT = 10,
        GUI3D = 11,
        CHARASHAKEPHYSICS = 12,
        SHOT = 13,
        UI2D = 14,
        SHIMMERWORLD = 15,
        CHARAPRERENDER = 16,
        GLOWGUI3D = 17,
        SCREENGUI = 18,
        FIELDHITONLY = 19,
        CAMERAFRONT = 20,
        CAMERAFRONT3D = 21,
        SHIMMER2DWORLD = 22,
        FIELDFLOAT = 23,
        EFFECT = 24,
    }
}
