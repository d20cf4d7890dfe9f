using System.Text;
using Orvane.Engine.Storage;

namespace Orvane.Engine.Tests.Storage;

public sealed class PreferencesTests : EngineTest
{
    [Fact]
    public void Values_outlive_the_run_on_disk_and_keep_their_kind()
    {
        var directory = Directory.CreateTempSubdirectory();
        var folder = new DataFolder(Path.Combine(directory.FullName, "not yet made"));
        Run.Provide(folder);
        Preferences.SetInt("Count", 3);
        Preferences.SetFloat("volume", 2);
        Preferences.SetString("name", "Ёж");
        Run.Dispose();

        using var next = Runtime.Start().Provide(folder);
        Assert.Equal(
            (3, 2f, "Ёж"),
            (Preferences.GetInt("Count"), Preferences.GetFloat("volume"), Preferences.GetString("name"))
        );
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        directory.Delete(recursive: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"integers":{"a":1""")]
    [InlineData("""{"integers":{"a":1},"floats":null,"texts":{}}""")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_apply(string text)
    {
        var (files, path) = (DataFolder.Current.Files, DataFolder.Current.PathOf(Preferences.FileName));
        files.Write(path, Encoding.UTF8.GetBytes(text));

        Assert.False(Preferences.Has("a"));
        Preferences.Flush();

        Assert.Single(TakeErrors());
        Assert.Equal(text, Encoding.UTF8.GetString(files.Read(path + ".damaged")));
    }

    [Theory]
    [InlineData(2.0, "2.0")]
    [InlineData(0.15f, "0.15")]
    [InlineData(1e20, "1E+20")]
    [InlineData(2, "2")]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData("<ё😀> \"\\\n\u0001", """ "<ё😀> \"\\\n\u0001" """)]
    public void Json_marks_fractions_and_escapes_only_what_it_must(object value, string json) =>
        Assert.Equal(json.Trim(), Json.Write(value));
}
