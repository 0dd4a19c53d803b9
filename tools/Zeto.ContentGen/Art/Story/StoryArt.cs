namespace Zeto.ContentGen.Art.Story;

/// <summary>Every picture of the story scenes: the opening, chapter 1's introduction, the ending.</summary>
internal static class StoryArt
{
    public static void Write(ContentWriter w)
    {
        OpeningArt.Write(w);
        IntroChapter1Art.Write(w);
        EndingArt.Write(w);
    }
}
