/*
 * Checks that a stored file kept without a last good copy is alone in its folder after two writes,
 * and counts as absent once its content can no longer be parsed.
 */
using System.Text;
using Pomelune.Engine.Storage;

namespace Pomelune.Tests.Engine;

public class StoredFileTests
{
    [Fact]
    public void A_file_without_a_last_good_copy_leaves_nothing_beside_it_in_its_folder() => WithEngine(host =>
    {
        var photo = StoredFile.Named("pic/SaveP3.png", keepsLastGoodCopy: false);
        Assert.True(photo.Write("first"u8));
        // Only a second write has an earlier version that could be left behind.
        Assert.True(photo.Write("second"u8));

        Assert.Equal(["SaveP3.png"], Directory.GetFiles(Path.Join(host.DataFolder, "pic")).Select(Path.GetFileName));
        Assert.Equal("second", photo.Read(Encoding.UTF8.GetString));

        File.WriteAllText(photo.Path, "broken");
        Assert.Null(photo.Read<string>(_ => throw new FormatException("not a picture")));
        Assert.False(photo.Exists());
    });
}
