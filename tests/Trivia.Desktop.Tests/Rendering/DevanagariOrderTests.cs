using Trivia.Desktop.Rendering;

namespace Trivia.Desktop.Tests.Rendering;

public class DevanagariOrderTests
{
    [Theory]
    [InlineData("Trivia", "Trivia")]
    [InlineData("कि", "िक")]                 // ki: the sign goes before its consonant
    [InlineData("दुनिया", "दुिनया")]         // only the consonant right before it moves
    [InlineData("न्दि", "िन्द")]             // before the whole conjunct nd
    [InlineData("क़ि", "िक़")]               // a nukta stays with its consonant
    [InlineData("ि", "ि")]                   // nothing to move before
    public void The_vowel_sign_I_is_drawn_before_its_consonant_cluster(string written, string drawn)
    {
        Assert.Equal(drawn, DevanagariOrder.Visual(written));
    }
}
