// A type that the code declares outside any namespace, as the compiler allows without a word: what it keeps is the app's
// all the same.
static class LeaksOutsideAnyNamespace
{
    public static string? address;
}
