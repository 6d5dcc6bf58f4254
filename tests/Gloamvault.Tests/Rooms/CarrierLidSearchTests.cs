/*
 * Proves by breadth-first search that the lid's shortest solution takes nine moves. A state holds
 * the rest index of the blocks and the place of the bars along their axes. For a state taken from
 * the queue, Moves first has Arrange pose the real lid that way, then reads the limits the lid
 * itself works out, and turns them into neighbouring states. The one lid is posed again and again,
 * so its limits are valid only for the state arranged last.
 */
using System.Collections.Immutable;
using Gloamvault.Room12;

namespace Gloamvault.Tests;

/// <summary>
/// Searches the lid as it is built, with its own probes and bar limits, for the shortest way from its start to home.
/// </summary>
public sealed class CarrierLidSearchTests : WorldTest
{
    [Fact]
    public void TheLidsStartIsNineMovesFromHome()
    {
        var frame = Node.Create("Carrier").Child("Lid", scale: CarrierLid.Scale);
        var (blocks, bars, _) = CarrierLid.Build(frame, Surfaces.PolishedWalnut, Surfaces.Iron, Surfaces.OldBrass);
        var lid = Room12Rig.Lid(frame, bars, blocks);
        lid.Init();
        Step();

        var start = new State([.. blocks.Select(block => block.snapPosition)], [.. CarrierLid.BarStart]);
        // Holds the fewest moves to each state found so far. The queue runs in order of depth, so
        // the first time a key is added is also by a shortest way, and TryAdd turns later, longer
        // ways down.
        Dictionary<string, int> depth = new() { [start.Key] = 0 };
        Queue<State> queue = new([start]);
        while (queue.TryDequeue(out var state))
        {
            // Home means that the blocks are at rest 0; where the bars lie does not matter.
            if (state.Rests.All(rest => rest == 0))
            {
                Assert.Equal(9, depth[state.Key]);
                return;
            }

            foreach (var next in Moves(state))
            {
                if (depth.TryAdd(next.Key, depth[state.Key] + 1))
                    queue.Enqueue(next);
            }
        }

        Assert.Fail($"The lid cannot be solved from its start; {depth.Count} arrangements reached.");

        IEnumerable<State> Moves(State state)
        {
            Arrange(state);
            List<State> moves = [];
            foreach (var (i, bar) in bars.Index())
            {
                var axis = CarrierLid.BarAxis[i];
                // A bar counts as moving only to an end of its travel, since that is where it runs
                // when let go; stops between would add states without end.
                foreach (var end in new[] { Vector3.Dot(bar.minPosition, axis), Vector3.Dot(bar.maxPosition, axis) })
                {
                    // Limits that cross leave the bar no room, so it offers no move, and an end
                    // where it already lies is not a move either.
                    if (
                        Vector3.Dot(bar.minPosition, axis) <= Vector3.Dot(bar.maxPosition, axis)
                        && end != state.Bars[i]
                    )
                        moves.Add(state with { Bars = state.Bars.SetItem(i, end) });
                }
            }

            foreach (var (b, block) in blocks.Index())
            {
                block.UpdateRestrictions();
                for (var rest = 0; rest < CarrierLid.Rests.Length; rest++)
                {
                    var turn = Maths.DeltaAngle(CarrierLid.Rests[state.Rests[b]], CarrierLid.Rests[rest]);
                    // The limits are absolute angles while turn is relative, so the block's own
                    // angle is taken off first: at 90 with limits 90 to 180, turns from 0 to 90
                    // pass. An unclamped block may go to any rest in one move.
                    var reachable =
                        !block.clamp
                        || (turn >= block.minAngle - block.targetAngle && turn <= block.maxAngle - block.targetAngle);
                    if (rest != state.Rests[b] && reachable)
                        moves.Add(state with { Rests = state.Rests.SetItem(b, rest) });
                }
            }

            return moves;
        }

        void Arrange(State state)
        {
            foreach (var (b, block) in blocks.Index())
            {
                var angle = CarrierLid.Rests[state.Rests[b]];
                (block.snapPosition, block.targetAngle, block.currentAngle) = (state.Rests[b], angle, angle);
                block.Node.LocalRotation = Rotations.About(Vector3.UnitZ, angle);
                // The walls must follow the new angle before UpdateSliders runs below, because the
                // bars' limits are measured from them.
                block.UpdateWalls();
            }

            foreach (var (i, bar) in bars.Index())
                bar.Node.LocalPosition = bar.targetPosition =
                    CarrierLid.BarLine[i] + CarrierLid.BarAxis[i] * state.Bars[i];

            lid.UpdateSliders();
            Step();
        }
    }

    private sealed record State(ImmutableArray<int> Rests, ImmutableArray<float> Bars)
    {
        /// <summary>
        /// Serves as the dictionary's key because immutable arrays compare by the array they wrap,
        /// not by content. Rounding to a tenth keeps tiny float differences from passing for new
        /// states.
        /// </summary>
        public string Key => $"{string.Join(',', Rests)}|{string.Join(',', Bars.Select(bar => MathF.Round(bar, 1)))}";
    }
}
