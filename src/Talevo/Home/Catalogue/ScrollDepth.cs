namespace Talevo.Home.Catalogue;

/// <summary>Tells which quarter of a page the reader has scrolled past, one quarter at a time.</summary>
public sealed class ScrollDepth
{
    int passed;

    /// <param name="position">1 at the top, 0 at the bottom.</param>
    /// <returns>The mark that was crossed, with -1 for downward and 1 for upward.</returns>
    public (int Direction, int Percent)? Cross(float position)
    {
        if (passed < 4 && position <= 1 - (passed + 1) / 4f)
            return (-1, ++passed * 25);
        if (passed > 0 && position > 1 - passed / 4f)
            return (1, passed-- * 25);
        return null;
    }
}
