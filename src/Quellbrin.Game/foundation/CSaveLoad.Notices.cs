using Quellbrin.Engine;
using Quellbrin.Engine.Platform;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Foundation;

/// <summary>
/// Telling the player what became of their save: a write that failed, a damaged save set aside. Each notice is shown in
/// the common dialog once it has been free for a few frames, so that a screen waiting on its own question reads its
/// answer first; a notice already waiting is not queued twice.
/// </summary>
public sealed partial class CSaveLoad
{
    /// <summary>Frames the common dialog must stay closed before a notice takes it.</summary>
    private const int FreeFramesBeforeNotice = 3;

    private static readonly StringFormat1 DamagedCopyLoaded = new(CStringParam.eSTRING.SAVE_DAMAGED_COPY_LOADED);

    private static readonly StringFormat1 DamagedStartsOver = new(CStringParam.eSTRING.SAVE_DAMAGED_STARTS_OVER);

    private readonly Queue<(string Title, string Message)> m_Notices = new();

    private int m_DialogFreeFrames;

    /// <summary>Notices not yet shown, first first.</summary>
    public IReadOnlyCollection<(string Title, string Message)> PendingNotices => m_Notices;

    /// <summary>Tells the player that a save failed and that the last one stands.</summary>
    public static void NoticeSaveFailed(Exception fault) => Notice(
        CStringParam.Text(CStringParam.eSTRING.SAVE_FAILED_TITLE),
        CStringParam.Text(DiskFaults.IsFull(fault) ? CStringParam.eSTRING.SAVE_FAILED_DISK_FULL : CStringParam.eSTRING.SAVE_FAILED_REFUSED));

    /// <summary>Tells the player that their save was damaged, where it was kept, and whether a copy or a new game follows.</summary>
    public static void NoticeDamagedSave(string keptAs, bool copyLoaded) => Notice(
        CStringParam.Text(CStringParam.eSTRING.SAVE_DAMAGED_TITLE),
        (copyLoaded ? DamagedCopyLoaded : DamagedStartsOver).Format(keptAs));

    private static void Notice(string title, string message)
    {
        if (Instance is not { } manager)
        {
            Log.Warn("No save manager is up to show the notice: " + message);
            return;
        }

        if (!manager.m_Notices.Contains((title, message)))
        {
            manager.m_Notices.Enqueue((title, message));
        }
    }

    /// <summary>Opens the next notice once the common dialog has been free long enough.</summary>
    private void ShowNotices()
    {
        if (m_Notices.Count == 0 || CGIndCommonDialog.TryGetInstance() is not { } dialog)
        {
            return;
        }

        if (dialog.Enabled)
        {
            m_DialogFreeFrames = 0;
            return;
        }

        if (++m_DialogFreeFrames < FreeFramesBeforeNotice)
        {
            return;
        }

        (string title, string message) = m_Notices.Dequeue();
        CGIndCommonDialog.Open(CGIndCommonDialog.eFLAG.NONE, title, message);
        m_DialogFreeFrames = 0;
    }
}
