using System.Buffers;
using System.Buffers.Binary;
using MessagePack;
using Orvane.Engine.Assets;
using Orvane.Engine.Storage;
using Orvane.Game.UserData;
using Orvane.UserData;

namespace Orvane.Game.Tests.UserData;

/// <summary>The save service alone, on files in memory. Saves are told apart by their gems.</summary>
internal sealed class SaveRig
{
    public const string Main = SaveFiles.SaveFileName;
    public const string Temp = SaveFiles.TempFileName;
    public const string Backup = SaveFiles.BackupFileName;

    /// <summary>Where the temp file's bytes are written before they take its place.</summary>
    public const string UnfinishedTemp = Temp + FileSystemExtensions.UnfinishedSuffix;

    public SaveRig()
        : this(new MemoryFiles()) { }

    /// <summary>A rig on the given files, such as a <see cref="RealFolder"/>, named by their bare names.</summary>
    public SaveRig(IFileSystem disk)
    {
        Disk = disk;
        Faults = new FaultyFiles(Disk);
    }

    public IFileSystem Disk { get; }

    /// <summary>The data folder's path; the files' names alone by default.</summary>
    public string Folder { get; init; } = "";
    public FaultyFiles Faults { get; }
    public List<LogEntry> Log { get; } = [];
    public GameDataService Service { get; private set; } = null!;
    public IEnumerable<string> Errors =>
        Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public double Gems
    {
        get => Service.Data.Player.Gems.Value;
        set => Service.Data.Player.Gems.Value = value;
    }

    public static byte[] SaveWith(double gems)
    {
        UserDataResolverInitializer.Initialize();
        var root = UdRoot.Create(args => new GameUserData(args));
        root.Value.Player.Gems.Value = gems;
        var output = new ArrayBufferWriter<byte>();
        UdRoot.Serialize(root, output);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>A save made at the given moment. The time is outside the hash, so the save stays intact.</summary>
    public static byte[] SaveWith(double gems, DateTime savedAt)
    {
        var reader = new MessagePackReader(SaveWith(gems));
        var output = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(output);
        var entries = reader.ReadMapHeader();
        writer.WriteMapHeader(entries);
        for (var entry = 0; entry < entries; entry++)
        {
            var key = reader.ReadString()!;
            writer.Write(key);
            if (key == "time")
            {
                reader.Skip();
                writer.Write(savedAt);
            }
            else
                writer.WriteRaw(reader.ReadRaw());
        }
        writer.Flush();
        return output.WrittenSpan.ToArray();
    }

    /// <summary>A save whose gems were changed after it was written, as an editor would: its hash no longer matches.</summary>
    public static byte[] ChangedSave(double gems, double changedTo) => Changed(SaveWith(gems), changedTo);

    public static byte[] ChangedSave(double gems, double changedTo, DateTime savedAt) =>
        Changed(SaveWith(gems, savedAt), changedTo);

    private static byte[] Changed(byte[] bytes, double changedTo)
    {
        var gemsKey = Convert.FromHexString("a467656d73cb");
        var at = bytes.AsSpan().IndexOf(gemsKey) + gemsKey.Length;
        BinaryPrimitives.WriteDoubleBigEndian(bytes.AsSpan(at, 8), changedTo);
        return bytes;
    }

    public SaveRig Put(string file, byte[] bytes)
    {
        Disk.Write(file, bytes);
        return this;
    }

    public double GemsIn(string file) => GemsOf(Disk.Read(file));

    public static double GemsOf(byte[] save) =>
        UdRoot.FromMemory(args => new GameUserData(args), save).Value.Player.Gems.Value;

    /// <summary>The gems of a file that holds a save, or null.</summary>
    public double? TryGemsIn(string file)
    {
        try
        {
            return GemsIn(file);
        }
        catch (Exception exception) when (exception is not Xunit.Sdk.XunitException)
        {
            return null;
        }
    }

    /// <summary>Starts a run. The one before it gets no chance to save, as after a crash.</summary>
    public SaveRig Launch(Action? beforeLoading = null, bool inlineWorkers = true)
    {
        var run = Runtime
            .Start(new RuntimeOptions { Log = Log.Add, InlineWorkers = inlineWorkers })
            .Provide(new DataFolder(Folder, Faults))
            .Provide(new ContentLibrary(TestGame.Content, GameContent.Types));
        beforeLoading?.Invoke();
        Service = new GameDataService(run.Lifetime);
        run.Invoke(Service.Initialize);
        return this;
    }

    public void RunToNextAutosave()
    {
        for (var time = 0f; time <= GameDataService.AutoSaveIntervalSeconds + 0.25f; time += 0.25f)
            Runtime.Current.Step(0.25f);
    }
}
