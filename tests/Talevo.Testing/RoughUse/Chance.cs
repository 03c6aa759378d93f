namespace Talevo.Testing.RoughUse;

/// <summary>The random choices that rough use is made of.</summary>
static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static bool OneIn(this Random random, int times) => random.Next(times) == 0;

    public static Vector2 Point(this Random random) =>
        Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
}
