/*
 * Runs the whole journey with default options, passing unless Journey.Run throws.
 */
using Gloamvault.Playtest;

namespace Gloamvault.Tests;

public sealed class JourneyTests
{
    [Fact]
    public void ANewPlayerGetsFromTheIntroThroughEveryRoom() => Journey.Run(new());
}
