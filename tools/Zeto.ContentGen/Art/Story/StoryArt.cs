namespace Zeto.ContentGen.Art.Story;

/// <summary>Every picture of the story scenes: the opening, the chapters' introductions, the ending, and the stage select's replay icons.</summary>
internal static class StoryArt
{
    public static void Write(ContentWriter w)
    {
        OpeningArt.Write(w);
        IntroChapter1Art.Write(w);
        IntroChapter2Art.Write(w);
        IntroChapter3Art.Write(w);
        IntroChapter4Art.Write(w);
        IntroChapter5Art.Write(w);
        EndingArt.Write(w);
        EndingDawnArt.Write(w);
        ReplayIconArt.Write(w);
    }
}
