using Inkbrawl.Server.Content;
using Inkbrawl.Server.Content.Model;

namespace Inkbrawl.Server.Tests.Content;

public sealed class EmbeddedContentTests
{
    private static readonly TitleContent Content = TitleContent.LoadEmbedded();

    [Fact]
    public void EmbeddedContentLoadsWithoutProblems()
    {
        Assert.NotEmpty(Content.Heroes);
    }
}
