using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Chara;

/// <summary>The camera shots of the finishers: looking at a node of a character, moving the look, and letting it go.</summary>
public partial class CChara
{
    /// <summary>
    /// The camera looks at a node of a character from an offset for a number of frames, following that character when
    /// asked; a node the figure lacks leaves the camera as it was.
    /// </summary>
    private static void LookAtNode(CChara who, string node, Vector3 offset, float frames, CCamera.FLAG flags, bool follow)
    {
        int index = who.GetMotGfx(eMOTGFXTYPE.BODY)?.GetNodeIndexFromName(node, 0) ?? -1;
        if (index < 0 || CCamera.GetCamera() is not { } cam)
        {
            return;
        }

        if (follow)
        {
            CCameraHelper.SetFollowId(who.m_Id);
        }

        cam.ClearPGCamera();
        cam.m_PGCameraType = CCamera.ePGCAMTYPE.LOOCKNODE;
        cam.m_PGCameraParam0 = index;
        cam.m_PGCameraParamVec = offset;
        cam.m_PGCameraCounter = frames;
        cam.m_PGCameraTime = 0f;
        cam.m_Flag |= flags;
    }

    /// <summary>Moves the look of the current shot to another offset.</summary>
    private static void SetShotOffset(Vector3 offset)
    {
        if (CCamera.GetCamera() is { } cam)
        {
            cam.m_PGCameraParamVec = offset;
        }
    }

    /// <summary>Ends the current shot and the following, and snaps the field camera back.</summary>
    private static void ReleaseShot()
    {
        CCameraHelper.SetFollowId(-1);
        if (CCamera.GetCamera() is { } cam)
        {
            cam.ClearPGCamera();
            cam.m_Flag |= CCamera.FLAG.WARP;
        }
    }

    /// <summary>The snap to the victim's look: no following, and the finisher shot for a number of frames.</summary>
    private static void UnfollowToDestroyCamera(float frames)
    {
        CCameraHelper.SetFollowId(-1);
        DestroyCamera(frames);
    }
}
