using Stonecrown.Desktop.Rendering.Passes;

namespace Stonecrown.Desktop.Tests;

public sealed class KeptViewTests
{
    /// <summary>
    /// A view is kept once it has looked the same for two frames, drawn again when its look changes once, and not kept at all
    /// while its look changes every frame, as when the camera pans, until it stands still again.
    /// </summary>
    [Fact]
    public void AViewIsKeptOnlyWhileItsLookHoldsForMoreThanAFrame()
    {
        var kept = new KeptView(null!, default);
        (int Look, bool Uses, bool Redraws)[] frames =
        [
            (1, false, false), (1, true, true), (1, true, false),
            (2, true, true), (2, true, false),
            (3, true, true), (4, false, false), (5, false, false), (6, false, false),
            (6, true, true), (6, true, false),
        ];

        Assert.All(frames, (frame, i) => Assert.Equal((frame.Uses, frame.Redraws), Consider(frame.Look)));

        (bool, bool) Consider(int look)
        {
            var answer = kept.Consider(new KeptLook(default, null!, look, default, SoftShadows: false));
            if (answer.Redraws)
            {
                kept.EndRedraw(new KeptLook(default, null!, look, default, SoftShadows: false));
            }

            return answer;
        }
    }
}
