namespace Redline.Platform.Automation;

public static class ClipPattern
{
    /// <summary>Whole-string, case-sensitive match where each <c>*</c> stands for any run of characters, empty included.</summary>
    public static bool Matches(string pattern, string clipId)
    {
        int p = 0, c = 0;
        int lastStar = -1, resumeAt = 0;
        while (c < clipId.Length)
        {
            if (p < pattern.Length && pattern[p] == '*')
            {
                lastStar = p++;
                resumeAt = c;
            }
            else if (p < pattern.Length && pattern[p] == clipId[c])
            {
                p++;
                c++;
            }
            else if (lastStar >= 0)
            {
                // Let the last star swallow one more character and retry from there.
                p = lastStar + 1;
                c = ++resumeAt;
            }
            else
            {
                return false;
            }
        }
        while (p < pattern.Length && pattern[p] == '*')
            p++;
        return p == pattern.Length;
    }
}
