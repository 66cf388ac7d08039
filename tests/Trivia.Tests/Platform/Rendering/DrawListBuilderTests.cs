/*
 * Checks how a tree of nodes becomes a flat list of draw commands: their order, what is left out,
 * alpha, clipping, the kind of command and the geometry of its quad. The tests build small trees,
 * mostly with Box, and pass the roots to Drawing.Commands, which runs DrawListBuilder on a fresh
 * list. A command's Source leads back to the node it came from, so comparing names checks order
 * and omission together. No host or frame is needed.
 */
using System.Numerics;
using Trivia.Platform.Assets;
using Trivia.Platform.Rendering;
using Trivia.Platform.Scene;
using Trivia.Platform.UI;
using Trivia.Platform.UI.Scroll;

namespace Trivia.Tests.Platform.Rendering;

public class DrawListBuilderTests
{
    /// <summary>
    /// With anchor and pivot at zero, a node's position is the offset of its corner from its
    /// parent's, so expected rectangles are plain sums. The Image is what gives the node something
    /// to draw.
    /// </summary>
    static Node Box(string name, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name) { Size = size, LocalPosition = position, Anchor = Vector2.Zero, Pivot = Vector2.Zero };
        node.AddComponent<Image>();
        return node;
    }

    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order()
    {
        var root = Box("root", new(100, 100));
        var a = root.Add(Box("a", new(10, 10)));
        a.Add(Box("a1", new(5, 5)));
        root.Add(Box("b", new(10, 10)));

        // "a1" comes before "b": the walk goes depth first, so a later sibling draws over the
        // whole subtree of an earlier one.
        Assert.Equal(["root", "a", "a1", "b"], Drawing.Commands(root).Select(c => c.Source!.Name));
    }

    [Fact]
    public void Hidden_nodes_and_their_children_are_not_drawn()
    {
        var root = Box("root", new(100, 100));
        // Add returns the child it added, so the second call nests "inner" under "hidden". "inner"
        // stays active itself and is left out only because of its parent.
        root.Add(Box("hidden", new(10, 10))).Add(Box("inner", new(5, 5)));
        root.Find("hidden")!.SetActive(false);
        // A root handed straight to the builder must pass the same check as a child.
        var hiddenRoot = Box("hiddenRoot", new(10, 10));
        hiddenRoot.SetActive(false);

        Assert.Equal(["root"], Drawing.Commands(root, hiddenRoot).Select(c => c.Source!.Name));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var root = Box("root", new(100, 100));
        root.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = root.Add(Box("child", new(10, 10)));
        child.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // A group's alpha covers its own node and those below, and the picture's alpha multiplies
        // in last: 0.5 × 0.5 × 0.8 = 0.2 for the child, against 0.5 for the root.
        child.GetComponent<Image>()!.Alpha = 0.8f;
        var faded = root.Add(Box("faded", new(10, 10)));
        // A group alpha of zero drops the whole subtree, even though "underFaded" has a fully
        // visible picture of its own.
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        faded.Add(Box("underFaded", new(5, 5)));

        var commands = Drawing.Commands(root);

        Assert.Equal(["root", "child"], commands.Select(c => c.Source!.Name));
        Assert.Equal(0.5f, commands[0].Color.A, 4);
        Assert.Equal(0.2f, commands[1].Color.A, 4);
    }

    [Fact]
    public void Scroll_views_wrap_their_children_in_a_clip_cut_to_the_enclosing_one()
    {
        var outer = Box("outer", new(100, 100), new(10, 20));
        outer.AddComponent<ScrollView>();
        var inner = outer.Add(Box("inner", new(200, 50), new(50, 0)));
        inner.AddComponent<ScrollView>();
        inner.Add(Box("item", new(10, 10)));

        var commands = Drawing.Commands(outer);

        // A scroll view's own picture comes before its PushClip, so the clip cuts only the
        // children. Each push has its pop, the inner one closing first.
        Assert.Equal(
            [DrawKind.Rect, DrawKind.PushClip, DrawKind.Rect, DrawKind.PushClip, DrawKind.Rect, DrawKind.PopClip, DrawKind.PopClip],
            commands.Select(c => c.Kind));
        Assert.Equal(new RectF(10, 20, 100, 100), commands[1].Clip);
        // "inner" starts at x = 10 + 50 = 60 and would reach 260, but the outer clip ends at 110,
        // which leaves a width of 50. Its height, from 20 to 70, already fits.
        Assert.Equal(new RectF(60, 20, 50, 50), commands[3].Clip);
    }

    [Fact]
    public void Invisible_pictures_are_left_out_unless_a_gradient_or_outline_shows()
    {
        var root = Box("root", new(100, 100));
        // Unlike a group alpha of zero, a picture alpha of zero hides this node's picture alone;
        // the children are still drawn.
        root.GetComponent<Image>()!.Alpha = 0;
        var fadeIn = root.Add(Box("fadeIn", new(10, 10)));
        fadeIn.GetComponent<Image>()!.Color = Color.Clear;
        // The base colour is clear, but the white end of the gradient shows, so the node must
        // still give a command.
        fadeIn.GetComponent<Image>()!.GradientColor = Color.White;
        var ring = root.Add(Box("ring", new(10, 10)));
        ring.GetComponent<Image>()!.Color = Color.Clear;
        ring.GetComponent<Image>()!.OutlineWidth = 2;

        var commands = Drawing.Commands(root);

        Assert.Equal(["fadeIn", "ring"], commands.Select(c => c.Source!.Name));
        Assert.Equal(DrawKind.Gradient, commands[0].Kind);
    }

    [Fact]
    public void A_missing_sprite_draws_a_placeholder_named_after_it()
    {
        var node = Box("avatar", new(64, 64));
        // The missing sprite keeps its name, which the command carries as Asset where a loaded
        // sprite would give its file path.
        node.GetComponent<Image>()!.Sprite = Sprite.Missing("MagicPop/avatar_99");

        var command = Assert.Single(Drawing.Commands(node));

        Assert.Equal(DrawKind.Placeholder, command.Kind);
        Assert.Equal("MagicPop/avatar_99", command.Asset);
    }

    [Fact]
    public void Image_settings_reach_the_command()
    {
        var node = Box("bar", new(200, 40));
        var image = node.GetComponent<Image>()!;
        image.Sprite = new Sprite("Sprites/Timer/timer_0", "/pkg/sprites/Sprites/Timer/timer_0.png", 400, 80);
        // No fill method is set here, so the Horizontal expected below is the one an Image starts
        // with.
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        image.Material = new Material();
        // The fade travels through the material, not the image, and must still end up in the
        // command.
        image.Material.SetFloat(Material.FadeAmount, 0.75f);

        var command = Assert.Single(Drawing.Commands(node));

        Assert.Equal(DrawKind.Sprite, command.Kind);
        Assert.Equal("/pkg/sprites/Sprites/Timer/timer_0.png", command.Asset);
        Assert.Equal(FillMethod.Horizontal, command.Fill);
        Assert.Equal(0.25f, command.FillAmount);
        Assert.Equal(0.75f, command.FadeAmount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var node = Box("pic", new(200, 200));
        var image = node.GetComponent<Image>()!;
        image.Sprite = new Sprite("wide", "/wide.png", 100, 50);
        image.PreserveAspect = true;

        var command = Assert.Single(Drawing.Commands(node));

        // The sprite grows by the smaller of 200 / 100 and 200 / 50, so 100 × 50 becomes 200 ×
        // 100, centred in the square.
        Assert.Equal(new Vector2(200, 100), command.Size);
        Assert.Equal(new Vector2(100, 100), command.Center);
    }

    /// <summary>
    /// The rows are: no transform, a turn in the plane, a half turn about the vertical axis, which
    /// shows as a mirror with no rotation, and a parent scale. In the last, the centre is (50 × 2,
    /// 60 × 3) = (100, 180) and the size (20 × 2, 10 × 3) = (40, 30).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 50f, 60f, 20f, 10f, 0f, false)]
    [InlineData(90f, 0f, 1f, 1f, 50f, 60f, 20f, 10f, 90f, false)]
    [InlineData(0f, 180f, 1f, 1f, 50f, 60f, 20f, 10f, 0f, true)]
    [InlineData(0f, 0f, 2f, 3f, 100f, 180f, 40f, 30f, 0f, false)]
    public void Quads_carry_world_centre_size_rotation_and_mirror(
        float rotation, float yRotation, float scaleX, float scaleY,
        float cx, float cy, float width, float height, float expectedRotation, bool flip)
    {
        // A parent at the origin transforms a 20 × 10 child centred at (50, 60) of its space.
        var parent = new Node("parent") { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new(1000, 1000), Scale = new(scaleX, scaleY) };
        // Pivot keeps its default here, and the expected centre equals the position only if that
        // default is the middle of the node.
        var child = parent.Add(new Node("child") { Size = new(20, 10), Anchor = Vector2.Zero, LocalPosition = new(50, 60), Rotation = rotation, YRotation = yRotation });
        child.AddComponent<Image>();

        var command = Assert.Single(Drawing.Commands(parent));

        Assert.Equal(cx, command.Center.X, 3);
        Assert.Equal(cy, command.Center.Y, 3);
        Assert.Equal(width, command.Size.X, 3);
        Assert.Equal(height, command.Size.Y, 3);
        Assert.Equal(expectedRotation, command.Rotation, 3);
        Assert.Equal(flip, command.FlipX);
    }
}
