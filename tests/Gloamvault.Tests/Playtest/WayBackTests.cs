/*
 * Plays a room's whole walkthrough while two local functions watch the way back from its
 * close-ups. WatchTheBackButton runs on the session's steps and only observes; TryToGoBack runs
 * while the walkthrough waits and presses Escape where the way is barred. Both write to the same
 * list of faults, which is asserted only after the play has ended, so that one run reports all
 * that it found.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

/// <summary>
/// In every room the way back from a close-up is offered once the camera has arrived, and where a lock or a cut scene
/// bars it for a while, a try is refused in sight and hearing rather than dropped.
/// </summary>
public sealed class WayBackTests
{
    [Theory, MemberData(nameof(RoomTests.Rooms), MemberType = typeof(RoomTests))]
    public void EveryCloseUpOffersTheWayBackAndABarredOneIsRefusedInSight(string room)
    {
        using var session = new Session(new() { Room = Room.Parse(room) });
        var level = session.WaitForRoom();
        var ui = LevelUI.instance;
        List<string> faults = [];
        View? tried = null;
        var refused = 0;

        // A close-up that the story opens after a delay, often under a lock that held while things moved.
        View? broughtTo = null;
        var delayedOpenPending = false;

        session.Stepped += WatchTheBackButton;
        Solve.Play(session, new PlayStyle { WhileWaiting = TryToGoBack });
        session.Stepped -= WatchTheBackButton;

        // A fault that lasts is added again on step after step, hence the Distinct.
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        // Without this, a walkthrough that never met a barred close-up would pass with nothing
        // tried.
        Assert.True(refused > 0, "The walkthrough met no lock or cut scene in a close-up.");

        bool Barred() => level.locked || ui.locked;

        void WatchTheBackButton()
        {
            // Pending on the last step and no longer on this one means that the delayed opening
            // has just left the queue. The flag must therefore be compared before the next
            // statement renews it.
            if (delayedOpenPending && !level.IsPending(level.OpenDelayedView))
                broughtTo = level.currentView is { isCutScene: false } opened ? opened : null;
            delayedOpenPending = level.IsPending(level.OpenDelayedView);
            if (
                broughtTo is not null
                && level.currentView == broughtTo
                && level.gameCamera is { Arrived: true }
                && !level.IsPending(level.OpenViewComplete)
            )
            {
                if (level is { locked: true, isInCutScene: false })
                    faults.Add($"the story brought the player to {broughtTo.Name}, which is still locked on arrival");
                // Forgotten after the first step on which the camera has arrived, so a lock that
                // comes later is not blamed on the story's opening.
                broughtTo = null;
            }

            if (
                level is { IsDestroyed: false, complete: false, isInCutScene: false, canShowBack: true }
                && level.currentView is { isCutScene: false } view
                && level.gameCamera is { Arrived: true }
                && !level.IsPending(level.OpenViewComplete)
                && !Barred()
                && !ui.backBtn.ActiveSelf
            )
                faults.Add($"{view.Name} shows no back button though the camera has arrived and nothing bars it");
        }

        void TryToGoBack()
        {
            // Only the last view tried is remembered: waiting on in one close-up presses Escape
            // once, but coming back to it after another has been tried presses it again.
            if (
                level.currentView is not { } view
                || view == tried
                || level.complete
                || !Barred()
                || level.gameCamera is not { Arrived: true }
                || Windows.instance.currentWindow is not null
            )
                return;

            tried = view;
            session.Hand.Type(Key.Escape);
            // The bar may have lifted while the key was being typed, and then Escape may rightly
            // have gone back, so nothing is judged or counted.
            if (!Barred())
                return;

            refused++;
            if (level.currentView != view)
                faults.Add($"Escape left {view.Name} while the way back was barred");
            if (!SoundEngine.instance.SoundIsPlaying(Refusal.Sound))
                faults.Add($"Escape in {view.Name}, barred, was not heard to be refused");
            if (!ui.backBtn.ActiveSelf || ui.backBtn.Get<Jolt>() is not { Running: true })
                faults.Add($"Escape in {view.Name}, barred, was not seen to be refused");
        }
    }
}
