/// <summary>
/// Identity texts for inventory entries and shop cards: 32 random lowercase hex digits grouped 8-4-4-4-12,
/// drawn from the scene's random source so a seeded run gives the same ids.
/// </summary>
public static class GuidText
{
    private const string Digits = "0123456789abcdef";

    public static string New(SceneRandom random)
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        Span<char> text = stackalloc char[36];
        int at = 0;
        for (int i = 0; i < 16; i++)
        {
            if (i is 4 or 6 or 8 or 10) text[at++] = '-';
            text[at++] = Digits[bytes[i] >> 4];
            text[at++] = Digits[bytes[i] & 0xF];
        }
        return new string(text);
    }
}
