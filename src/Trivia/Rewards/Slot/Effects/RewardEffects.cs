/*
 * Builds decorative nodes that callers add to their own screens. Each public method returns a node
 * already carrying the component that animates it; Sparkles and Smoke give theirs a template
 * function that builds a new particle node on each call.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;
using Trivia.Platform.Tweens;
using Trivia.Platform.UI;
using Trivia.Shell.Boot.Screens;
using Trivia.UI;

namespace Trivia.Rewards.Slot.Effects;

/// <summary>Ready-made pieces of the decorative effects the reward screens share.</summary>
public static class RewardEffects
{
    /// <summary>A soft golden light wandering behind the content.</summary>
    public static Node Flare(string name, Vector2 position, float size, float radius)
    {
        var glow = Pictures.Box(name, "UI/glow", position, new(size));
        // The glow's starting position becomes the centre of its wandering. Speeds of 20 to 90
        // replace the component's defaults of 50 to 250, for a calmer drift.
        glow.Node.AddComponent(new Flare { image = glow, radius = radius, minSpeed = 20, maxSpeed = 90 });
        return glow.Node;
    }

    /// <summary>Twinkles popping up one after another at random places within <paramref name="area"/>.</summary>
    public static Node Sparkles(Vector2 area, int count, float delay)
    {
        var node = new Node("Sparkles") { Size = area };
        node.AddComponent(new Spawner { template = () => Sparkle(area), spawnCount = count, spawnDelay = delay });
        return node;
    }

    /// <summary>White puffs rising from the node's place.</summary>
    public static Node Smoke(Vector2 position)
    {
        var node = new Node("Smoke") { LocalPosition = position, Size = new(200) };
        node.AddComponent(new Smoke { template = () => new Node("Puff").With(new Image { Sprite = Resources.Current.LoadSprite("UI/glow"), RaycastTarget = false }) });
        return node;
    }

    static Node Sparkle(Vector2 area)
    {
        var random = App.Current.Random;
        // Offsets are taken from the area's centre: 360 by 300 gives x from -180 to 180 and y from
        // -150 to 150. Only the centre is kept inside, so a sparkle of size 100 can stick out by
        // 50.
        var place = new Vector2(random.Range(-area.X / 2, area.X / 2), random.Range(-area.Y / 2, area.Y / 2));
        var size = random.Range(50f, 100f);
        var sparkle = Pictures.Box("Sparkle", "UI/sparkle", place, new(size)).Node;
        // Has to come before the tween, which then grows the sparkle from nothing and slightly
        // overshoots full size before settling.
        sparkle.Scale = Vector2.Zero;
        sparkle.ScaleTo(1f, 0.35f, Ease.OutBack);
        return sparkle;
    }

    static Node With(this Node node, Component component)
    {
        node.AddComponent(component);
        return node;
    }
}
