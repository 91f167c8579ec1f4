using Featherweight.Desktop.Storage;

namespace Featherweight.Desktop.Tests.Storage;

/// <summary>Turns a good save file into a damaged one, the way disks and people damage them.</summary>
public static class SaveDamager
{
    private const int PageSize = 4096;

    public static void Damage(string path, SaveDamage damage)
    {
        switch (damage)
        {
            case SaveDamage.Garbage:
                var noise = new byte[3 * PageSize];
                new Random(7).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case SaveDamage.Truncated:
                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case SaveDamage.ZeroBytes:
                File.WriteAllBytes(path, []);
                break;
            case SaveDamage.FailsCheck:
                // The header stays valid, so the file opens; the tree pages behind it are scribbled over.
                var bytes = File.ReadAllBytes(path);
                for (var i = PageSize; i < bytes.Length; i += 97)
                {
                    bytes[i] ^= 0x5A;
                }

                File.WriteAllBytes(path, bytes);
                break;
            case SaveDamage.NotOurDatabase:
                File.Delete(path);
                RawSave.Execute(path, "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('hello');");
                break;
        }

        Assert.False(SaveDatabase.Inspect(path).Sound, $"the fixture did not damage the save ({damage})");
    }
}
