using System.Numerics;
using Trivia.Desktop;
using Trivia.Desktop.Audio;
using Trivia.Platform;
using Trivia.Platform.Rendering;

var package = Path.Combine(AppContext.BaseDirectory, "assets");
using var audio = new RaylibAudioDevice();
using var window = new DesktopWindow(540, 960, package);
var list = new DrawList();
list.Add(new DrawCommand { Kind = DrawKind.Gradient, Center = new(540, 960), Size = new(1080, 1920), Color = Color.FromHex("#2A1B6B"), Color2 = Color.FromHex("#7B2FBE") });
list.Add(new DrawCommand { Kind = DrawKind.Text, Center = new(540, 400), Size = new(900, 160), Asset = "Trivia Climb ğĞıİşŞ", FontSize = 120, Color = Color.FromHex("#FFD54A"), OutlineWidth = 6, OutlineColor = Color.FromHex("#3B1E00") });
list.Add(new DrawCommand { Kind = DrawKind.Text, Center = new(540, 560), Size = new(900, 100), Asset = "नमस्ते दुनिया", FontSize = 80, Color = Color.White });
list.Add(new DrawCommand { Kind = DrawKind.Rect, Center = new(540, 900), Size = new(800, 140), CornerRadius = 70, Color = Color.FromHex("#1E88E5"), OutlineWidth = 8, OutlineColor = Color.White });
list.Add(new DrawCommand { Kind = DrawKind.Gradient, Center = new(540, 1100), Size = new(800, 140), CornerRadius = 70, Color = Color.FromHex("#FFB300"), Color2 = Color.FromHex("#E65100"), Rotation = 8 });
list.Add(new DrawCommand { Kind = DrawKind.Placeholder, Center = new(300, 1450), Size = new(300, 300) });
list.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = new RectF(600, 1300, 300, 150) });
list.Add(new DrawCommand { Kind = DrawKind.Rect, Center = new(750, 1450), Size = new(300, 300), CornerRadius = 40, Color = Color.FromHex("#43A047") });
list.Add(new DrawCommand { Kind = DrawKind.PopClip });
list.Add(new DrawCommand { Kind = DrawKind.Sprite, Center = new(540, 1750), Size = new(200, 200), Asset = "/nonexistent.png" });
while (!window.CloseRequested)
{
    window.ReadInput();
    audio.Update();
    window.Present(list);
}
return 0;
