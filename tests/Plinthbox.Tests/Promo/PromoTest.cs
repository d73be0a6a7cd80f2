using Plinthbox.Tests.Notices;

namespace Plinthbox.Tests.Promo;

/// <summary>The notice pages' fixture, for the no-network page and the cross-promotion strip.</summary>
public abstract class PromoTest : NoticeTest
{
    protected int LinesWith(string part) => Lines.Count(l => l.Text.Contains(part, StringComparison.Ordinal));
}
