/*
 * Checks how a record held by a GalvorUserModel travels between memory and the stored settings.
 * Each test starts from a StorageWorld whose settings sit in a temporary folder; creating that
 * world installs process-wide statics, so the class joins the collection that runs without
 * parallelism. Tests build a ProgressModel, often through Filled, call Save, Load, Reset or
 * ResetData, and then look at the stored text, the hook names in Calls, the logged Problems and
 * the reports gathered from the static exception event. A test that needs another world disposes
 * the current one before it creates the next.
 */
using System.Text.Json.Serialization;
using Galvor.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Storage;
using Galvor.Storage.UserModel;
using Tumbli.Engine.Core;
using Tumbli.Engine.Storage;

namespace Galvor.Framework.Tests.Storage;

/// <summary>Stored records: their JSON, loading over defaults, the hooks and the error reports.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UserModelTests : IDisposable
{
    private readonly List<GalvorUserModelExceptionArgs> _reported = [];
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Not readonly, because some tests swap the world in the middle; Dispose then releases
    /// whichever one is current.
    /// </summary>
    private StorageWorld _storage;

    public UserModelTests()
    {
        // The settings get this class's own folder, not the one StorageWorld makes for itself, so
        // stored text outlives a disposed world.
        _storage = new StorageWorld(new StoredSettings(_folder.Path));
        GalvorUserModelExceptionsHandler.exception += _reported.Add;
    }

    public void Dispose()
    {
        // This builds a new delegate, but delegates with the same target and method are equal, so
        // it removes the one added in the constructor. The event is static: without this line
        // later reports would still reach this finished test.
        GalvorUserModelExceptionsHandler.exception -= _reported.Add;
        _storage.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Stored as a number: Gold is the third member, so the expected JSON holds "medal":2.
    /// Reordering the members changes that text.
    /// </summary>
    public enum Medal
    {
        None,
        Bronze,
        Gold,
    }

    public sealed class Pet
    {
        /// <summary>
        /// A default that differs from null lets a partial load be seen: stored {"age":8} must
        /// change the age and leave this name.
        /// </summary>
        public string name = "Кот";
        public int age = 1;
    }

    public class BaseRecord
    {
        public int version = 1;
    }

    /// <summary>
    /// The class name doubles as the storage key, and the declaration order of the fields is the
    /// order in the JSON, with the inherited version first. Renaming or moving members therefore
    /// breaks the expected text.
    /// </summary>
    public sealed class ProgressData : BaseRecord
    {
        public string title = "";
        public int stars;
        public float speed = 1.5f;
        public Medal medal;
        public List<string> letters = [];
        public Pet pet = new();

        /// <summary>
        /// The attribute brings this private field into the JSON, under its own name; _notStored
        /// has no attribute and stays out.
        /// </summary>
        [JsonInclude]
        private int _secret = 7;

        private int _notStored = 9;

        /// <summary>
        /// Public, yet absent from the expected JSON, as are the date and the property below.
        /// </summary>
        public Dictionary<string, int> notStoredMap = new() { ["a"] = 1 };

        public DateTime notStoredDate;

        public int NotStoredProperty { get; set; } = 3;

        public int Secret => _secret;

        public int NotStored => _notStored;

        public void SetSecrets(int secret, int notStored)
        {
            _secret = secret;
            _notStored = notStored;
        }
    }

    /// <summary>
    /// The title passed to the base differs from the "" of a plain ProgressData, so a test can tell
    /// this model's starting record from a newly created one.
    /// </summary>
    private sealed class ProgressModel : GalvorUserModel<ProgressData>
    {
        public ProgressModel()
            : base(new ProgressData { title = "designer default" })
        {
        }

        public List<string> Calls { get; } = [];

        public bool FailBeforeSave { get; set; }

        protected override void BeforeSave()
        {
            // Recorded ahead of the throw, so a failing hook still leaves its trace in Calls.
            Calls.Add("BeforeSave");
            if (FailBeforeSave)
            {
                throw new InvalidOperationException("hook failed");
            }
        }

        protected override void AfterLoad() => Calls.Add("AfterLoad");
    }

    /// <summary>
    /// Each value set here differs from its default, so a field lost in a round trip shows up. The
    /// title mixes Cyrillic with quotes to exercise the escaping.
    /// </summary>
    private static ProgressModel Filled()
    {
        var model = new ProgressModel();
        var data = model.userData;
        data.version = 2;
        data.title = "Маша \"звезда\"";
        data.stars = 12;
        data.speed = 0.25f;
        data.medal = Medal.Gold;
        data.letters = ["А", "Б"];
        data.pet = new Pet { name = "Пёс", age = 3 };
        data.SetSecrets(42, 43);
        data.NotStoredProperty = 30;
        return model;
    }

    [Fact]
    public void A_record_is_stored_under_its_class_name_as_the_enciphered_json_of_its_fields_in_order()
    {
        var model = Filled();

        model.Save();

        Assert.Equal("ProgressData", model.fileName);
        Assert.Equal(
            "{\"version\":2,\"title\":\"Маша \\\"звезда\\\"\",\"stars\":12,\"speed\":0.25,\"medal\":2,\"letters\":[\"А\",\"Б\"],\"pet\":{\"name\":\"Пёс\",\"age\":3},\"_secret\":42}",
            CryptHelper.Decrypt(_storage.Settings.GetString("ProgressData")));
        Assert.Equal(["BeforeSave"], model.Calls);
    }

    [Fact]
    public void A_save_survives_a_restart_of_the_store_and_loads_into_a_fresh_model()
    {
        Filled().Save();
        // Dispose resets the process statics, so it has to come before the new world installs
        // itself; the other way round would wipe the new installation.
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(_folder.Path));

        var model = new ProgressModel();
        model.Load();

        var data = model.userData;
        Assert.Equal((2, "Маша \"звезда\"", 12, 0.25f, Medal.Gold), (data.version, data.title, data.stars, data.speed, data.medal));
        Assert.Equal(["А", "Б"], data.letters);
        Assert.Equal(("Пёс", 3), (data.pet.name, data.pet.age));
        Assert.Equal(42, data.Secret);
        // Filled had set 43 and 30; the fresh model's own 9 and 3 prove that neither was stored.
        Assert.Equal(9, data.NotStored);
        Assert.Equal(3, data.NotStoredProperty);
        Assert.Equal(["AfterLoad"], model.Calls);
    }

    [Fact]
    public void Loading_with_nothing_stored_keeps_the_defaults_and_still_runs_after_load()
    {
        var model = new ProgressModel();

        // A missing record counts as a normal load, so the hook runs; the tests with unreadable
        // text expect no hook call.
        model.Load();

        Assert.Equal("designer default", model.userData.title);
        Assert.Equal(["AfterLoad"], model.Calls);
    }

    [Fact]
    public void Members_the_stored_json_lacks_keep_their_values_also_inside_nested_records()
    {
        // The nested pet carries only an age: it must be filled into the existing Pet, giving
        // ("Кот", 8), not replace it. The unknown member is ignored.
        _storage.Settings.SetString("ProgressData", CryptHelper.Encrypt("{\"stars\":5,\"pet\":{\"age\":8},\"unknown\":1}"));
        var model = new ProgressModel();

        model.Load();

        Assert.Equal(5, model.userData.stars);
        Assert.Equal("designer default", model.userData.title);
        Assert.Equal(("Кот", 8), (model.userData.pet.name, model.userData.pet.age));
    }

    [Fact]
    public void A_record_stored_by_an_earlier_version_with_the_legacy_key_loads()
    {
        // {"stars":165} under the legacy key of the device "ab"; its padding passes under the
        // local-save key too, so only the JSON check tells the keys apart.
        _storage.Settings.SetString("ProgressData", "VMrOwa4hx+6mbVvE4cPhGA==");
        var model = new ProgressModel();

        model.Load();

        Assert.Equal(165, model.userData.stars);
        Assert.Empty(_storage.Problems);
        Assert.Empty(_reported);
    }

    [Theory]
    [InlineData("garbage!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("QUJDREVGR0g=")]
    public void A_stored_text_that_does_not_decipher_keeps_the_record_is_logged_in_one_line_naming_it_and_reported_as_load(string stored)
    {
        _storage.Settings.SetString("ProgressData", stored);
        var model = new ProgressModel();

        model.Load();

        Assert.Equal("designer default", model.userData.title);
        Assert.Empty(model.Calls);
        // Single also rules out a second entry of warning level or above for the same failure.
        var line = Assert.Single(_storage.Problems);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("The record \"ProgressData\" could not be read: no key deciphers its text (", line.Message);
        Assert.Null(line.Exception);
        Assert.DoesNotContain('\n', line.Message);
        // The text after the opening parenthesis is not pinned by the check above, so this one
        // makes sure the key does not appear in it.
        Assert.DoesNotContain(_storage.Keys.LocalSaveKey, line.Message, StringComparison.Ordinal);
        var report = Assert.Single(_reported);
        Assert.Equal(("Load", "ProgressData"), (report.methodName, report.fileName));
    }

    /// <summary>
    /// The third case puts a valid title before the bad stars value. A loader that wrote straight
    /// into the live record would leave "changed" behind, so the title check shows that a failed
    /// load is all or nothing.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"title\":\"changed\",\"stars\":\"many\"}")]
    public void Json_that_is_not_this_record_changes_nothing_is_reported_as_load_and_skips_after_load(string json)
    {
        _storage.Settings.SetString("ProgressData", CryptHelper.Encrypt(json));
        var model = new ProgressModel();

        model.Load();

        Assert.Equal("designer default", model.userData.title);
        Assert.Empty(model.Calls);
        var report = Assert.Single(_reported);
        Assert.Equal(("Load", "ProgressData"), (report.methodName, report.fileName));
        var line = Assert.Single(_storage.Problems);
        Assert.StartsWith("The record \"ProgressData\" could not be read: its text is not this record's JSON (", line.Message);
        Assert.Null(line.Exception);
    }

    [Fact]
    public void Records_the_back_end_cannot_store_are_said_once_for_the_run_without_a_stack_and_each_is_reported()
    {
        using var unwritable = new UnwritableFolder();
        _storage.Dispose();
        _storage = new StorageWorld(new StoredSettings(unwritable.Refusing));
        var model = Filled();

        model.Save();
        model.Save();
        // A second model fails too, which shows that the single warning holds across models, while
        // the event fires for all three saves.
        new ProgressModel().Save();

        var said = Assert.Single(_storage.Problems);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.StartsWith("The record \"ProgressData\" could not be stored (", said.Message);
        Assert.Null(said.Exception);
        Assert.Equal(["Save", "Save", "Save"], _reported.Select(r => r.methodName));
    }

    [Fact]
    public void A_failing_hook_stores_nothing_and_is_reported_as_save()
    {
        var model = Filled();
        model.FailBeforeSave = true;

        model.Save();

        // BeforeSave runs ahead of the write, so its exception leaves no key behind; Save catches
        // it and reports it.
        Assert.False(_storage.Settings.HasKey("ProgressData"));
        Assert.Equal("Save", Assert.Single(_reported).methodName);
    }

    [Fact]
    public void Without_an_installed_platform_save_and_load_are_logged_and_reported_not_thrown()
    {
        // Takes away the platform that the constructor installed. Dispose resets once more at the
        // end, so Reset has to bear repeated calls.
        ProcessStatics.Reset();
        var model = Filled();

        model.Save();
        model.Load();

        Assert.Equal(["Save", "Load"], _reported.Select(r => r.methodName));
    }

    [Fact]
    public void Reset_forgets_the_stored_copy_without_saving_the_fresh_record()
    {
        var model = Filled();
        model.Save();

        model.Reset();
        var reloaded = new ProgressModel();
        reloaded.Load();

        // Reset puts in a new ProgressData, whose title is "", and not the record given to the
        // model's constructor. The reloaded model finds nothing stored and keeps its own default.
        Assert.Equal("", model.userData.title);
        Assert.False(_storage.Settings.HasKey("ProgressData"));
        Assert.Equal("designer default", reloaded.userData.title);
    }

    [Fact]
    public void Reset_data_with_a_value_keeps_a_deep_copy()
    {
        var model = new ProgressModel();
        var value = Filled().userData;

        model.ResetData(value);
        // Changes a nested object and a list after the call, since a shallow copy would share both
        // with the model.
        value.pet.name = "changed";
        value.letters.Add("В");

        Assert.Equal("Пёс", model.userData.pet.name);
        Assert.Equal(["А", "Б"], model.userData.letters);
        Assert.Equal(42, model.userData.Secret);
    }

    [Fact]
    public void The_error_message_puts_a_line_feed_and_a_carriage_return_between_its_parts()
    {
        // The exception is never thrown and so has no stack trace; the comparison stops right
        // after that label.
        var args = new GalvorUserModelExceptionArgs("Save", "SettingsData", new InvalidOperationException("disk full"));

        Assert.StartsWith("methodName: Save\n\rfileName: SettingsData\n\rexception: disk full\n\rstackTrace: ", args.FormatMessage());
    }

    [Fact]
    public void A_user_id_is_made_once_from_the_device_identifier_and_saved()
    {
        var config = new Galvor.Storage.UserModel.UserInfo.UserInfoConfig();

        config.CreateUserId();
        var first = config.userData.userId;
        config.CreateUserId();

        Assert.Equal(CryptHelper.Encrypt(StorageWorld.DeviceId), first);
        Assert.Equal(first, config.userData.userId);
        // The test never calls Save, so the key can only come from CreateUserId.
        Assert.True(_storage.Settings.HasKey("UserInfo"));
    }
}
