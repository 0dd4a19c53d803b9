/*
 * Drives one pass that hands all content to the given writer. The first picture is painted here
 * through a canvas callback; the stage, interface, story and character classes each receive the
 * same writer and write their own files through it. The sound lists come last: they yield pairs of
 * name and track, and each track is turned into WAV bytes under a path built from its name.
 * Nothing is returned or kept here, so the writer carries the whole result.
 */
using Zeto.ContentGen.Art;
using Zeto.ContentGen.Audio;

namespace Zeto.ContentGen;

/// <summary>Every picture and sound of the game, in a fixed order.</summary>
internal static class Generator
{
    public static void WriteAll(ContentWriter w)
    {
        w.Png("sprites/common/mio.png", Mio.Width, Mio.Height, p => Mio.Paint(p.Canvas, 0, 0, 1f, MioLook.Standing));
        Stage01FrontDesk.Write(w);
        Stage02LuggageRoom.Write(w);
        Stage03StaffKitchen.Write(w);
        Stage04Laundry.Write(w);
        Stage07TwinsSuite.Write(w);
        Stage06Room404.Write(w);
        Stage09MusicRoom.Write(w);
        Stage05BoilerRoom.Write(w);
        Stage08HoneymoonRoom.Write(w);
        Stage10CorridorOfDoors.Write(w);
        Stage11OrchidHouse.Write(w);
        Stage12FishpondTerrace.Write(w);
        Stage13GrandKitchen.Write(w);
        Stage14WineCellar.Write(w);
        Stage15Bakery.Write(w);
        Stage16ReadingRoom.Write(w);
        Stage17MapRoom.Write(w);
        Stage18PhotoArchive.Write(w);
        Stage19ClockShop.Write(w);
        Stage20Attic.Write(w);
        Stage20KinjiPortrait.Write(w);
        Stage24ControlRoom.Write(w);
        Stage23BellChamber.Write(w);
        Stage22PendulumShaft.Write(w);
        Stage25Roof.Write(w);
        Stage21GearHall.Write(w);
        UiArt.Write(w);
        TitleArt.Write(w);
        StageSelectArt.Write(w);
        HouseAdArt.Write(w);
        Art.Story.StoryArt.Write(w);
        Characters.Write(w);
        Art.Story.AlbumEndingArt.Write(w);
        // This list and the three after it share the folder sounds/se, so a name must be unique
        // across all four: two tracks of one name would be written to one path. Music has its own
        // folder.
        foreach (var (name, track) in Effects.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }

        foreach (var (name, track) in Stage11Sounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }

        foreach (var (name, track) in PondSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }

        foreach (var (name, track) in AtticSounds.All())
        {
            w.Bytes($"sounds/se/{name}.wav", track.ToWav());
        }

        foreach (var (name, track) in Music.All())
        {
            w.Bytes($"sounds/music/{name}.wav", track.ToWav());
        }
    }
}
