/*
 * Checks how the pointer reacts to wheel rotation: a frame in which a pin goes by sets it to the
 * full kick, and frames without one let it fall back towards zero.
 */
using Trivia.Platform.Scene;
using Trivia.Rewards.Wheel;
using Trivia.Tests.Platform.Hosting;

namespace Trivia.Tests.Rewards.Wheel;

public sealed class PointerFlickTests
{
    [Fact]
    public void The_pointer_kicks_when_a_pin_passes_and_swings_back_while_none_does()
    {
        using var host = TestHost.Create();
        var wheel = host.Screen().Add(new Node("Wheel"));
        var pointer = host.Screen().Add(new Node("Pointer"));
        var flick = pointer.AddComponent(new PointerFlick { wheel = wheel, pinSpacing = 45f });
        host.Frame();

        wheel.Rotation = -10f;
        host.Frame();
        Assert.Equal(flick.kickDegrees, pointer.Rotation);

        host.Advance(1f);
        Assert.InRange(pointer.Rotation, 0f, 0.1f);

        // With 45 degrees between pins, -10 and -40 lie in the same gap, so this 30-degree turn
        // must not kick.
        wheel.Rotation = -40f;
        host.Frame();
        Assert.InRange(pointer.Rotation, 0f, 0.1f);
    }
}
