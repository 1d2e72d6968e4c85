namespace Nestbound.Platform;

/// <summary>Characters typed during one frame, from Unicode codepoints (split into UTF-16), reusing one buffer.</summary>
internal sealed class TypedText
{
    private char[] buffer = new char[32];
    private int count;

    public ReadOnlySpan<char> Characters => buffer.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>Adds a codepoint; invalid ones are dropped.</summary>
    public void Add(int codepoint)
    {
        if (codepoint <= 0 || codepoint > 0x10FFFF || (codepoint >= 0xD800 && codepoint <= 0xDFFF)) return;
        if (count + 2 > buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        if (codepoint < 0x10000)
        {
            buffer[count++] = (char)codepoint;
            return;
        }
        int v = codepoint - 0x10000;
        buffer[count++] = (char)(0xD800 + (v >> 10));
        buffer[count++] = (char)(0xDC00 + (v & 0x3FF));
    }
}
