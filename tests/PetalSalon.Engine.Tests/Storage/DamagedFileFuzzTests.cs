
namespace PetalSalon.Engine.Tests.Storage;

public class DamagedFileFuzzTests
{
    /// <summary>A store file as a player's machine holds it after some play: every kind of value,
    /// progress strings, a cached picture and texts with escapes and non-ASCII letters.</summary>
    private static byte[] RealisticFile(string dir)
    {
        var store = KeyValueStore.Open(dir, new Logger { WriteToStderr = false });
        store.SetInt("girlSelected", 2);
        store.SetString("LevelSelected", "Level3");
        store.SetInt("Indication", 1);
        store.SetInt("AdsCounter", 4);
        store.SetFloat("BGMVolume", 0.35f);
        store.SetFloat("SoundVolume", 1f);
        store.SetInt("Vibrate", 0);
        store.SetInt("MiniTutor", 1);
        store.SetString("level", "1110");
        store.SetString("levelFin", "1100");
        store.SetString("linkAd", "https://play.google.com/store/apps/details?id=com.example.game&hl=fr");
        store.SetString("LoadedImage", Convert.ToBase64String(Enumerable.Range(0, 300).Select(i => (byte)(i * 37)).ToArray()));
        store.SetInt("First", 1);
        store.SetString("note", "Zoë \"says\" hi \\ ü\n\u2603");
        store.SetFloat("odd", float.NaN);
        store.Flush();
        return File.ReadAllBytes(store.FilePath);
    }

    /// <summary>Each round damages the file with one to four random byte edits (a byte replaced,
    /// inserted or deleted) and starts the store on it: opening never throws, and the file is
    /// either read (it stays where it is; at most entries of the wrong shape are left out, each
    /// with a warning) or set aside whole with one warning and the defaults load. Either way the
    /// store then saves and reopens cleanly.</summary>
    [Fact]
    public void Random_byte_edits_of_a_real_file_are_either_read_or_set_aside_and_the_store_goes_on()
    {
        using var dir = new TempFolder();
        var original = RealisticFile(dir.Path);
        var path = dir.File(KeyValueStore.FileName);
        var random = new Random(1234);
        int setAside = 0, read = 0;
        for (int round = 0; round < 400; round++)
        {
            var bytes = Damage(original, random);
            foreach (var f in Directory.GetFiles(dir.Path)) File.Delete(f);
            File.WriteAllBytes(path, bytes);
            var lines = new List<(LogLevel Level, string Text)>();
            var log = new Logger { WriteToStderr = false };
            log.AddSink((level, text) => lines.Add((level, text)));

            var store = KeyValueStore.Open(dir.Path, log);

            var context = $"round {round}: {Convert.ToHexString(bytes)}";
            Assert.True(lines.All(l => l.Level == LogLevel.Warning), context);
            var asides = Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".corrupt-*");
            if (File.Exists(path))
            {
                read++;
                Assert.True(asides.Length == 0, context);
                Assert.Equal(bytes, File.ReadAllBytes(path));
            }
            else
            {
                setAside++;
                Assert.True(lines.Count == 1, context);
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(asides)));
                Assert.Equal(-1, store.GetInt("girlSelected", -1));
            }
            store.SetInt("Grade", round);
            store.Flush();
            var reopenLines = new List<string>();
            var quiet = new Logger { WriteToStderr = false };
            quiet.AddSink((_, text) => reopenLines.Add(text));
            Assert.Equal(round, KeyValueStore.Open(dir.Path, quiet).GetInt("Grade"));
            Assert.True(reopenLines.Count == 0, context);
        }
        // The edits reach both outcomes often, so both paths were really taken.
        Assert.True(setAside > 50 && read > 50, $"set aside {setAside}, read {read}");
    }

    private static byte[] Damage(byte[] original, Random random)
    {
        var bytes = original.ToList();
        int edits = random.Next(1, 5);
        for (int e = 0; e < edits; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(3))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.Insert(at, (byte)random.Next(256)); break;
                default: bytes.RemoveAt(at); break;
            }
        }
        return bytes.ToArray();
    }
}
