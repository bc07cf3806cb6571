using Galvor.Storage.UserFiles;
using Tumbli.Engine.Core;

namespace Galvor.Storage.UserModel;

/// <summary>
/// A persisted record of type <typeparamref name="T"/>, stored in the default back-end under the
/// record type's short class name as enciphered JSON. Callers <see cref="Save"/> after every change
/// and <see cref="Load"/> once at start-up. Save, Load and ResetData(value) never throw: an error is
/// logged and reported to <see cref="GalvorUserModelExceptionsHandler"/>, and the record keeps what
/// it had.
/// </summary>
/// <typeparam name="T">A plain record class; its stored fields follow <see cref="Json.RecordJson"/>.</typeparam>
public class GalvorUserModel<T> : GalvorUserModelBase
    where T : class, new()
{
    protected T _userModel;
    private readonly string _fileName;

    public GalvorUserModel()
        : this(new T())
    {
    }

    /// <param name="defaults">The record before anything is loaded: the defaults the model's designer set.</param>
    public GalvorUserModel(T defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _userModel = defaults;
        _fileName = typeof(T).Name;
    }

    public T userData => _userModel;

    public override string fileName => _fileName;

    public override void Save()
    {
        try
        {
            BeforeSave();
            GalvorStorageIOHelper.Save(_fileName, _userModel);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GalvorStorage.ReportWriteFault(_fileName, e);
            GalvorUserModelExceptionsHandler.ReportException(new GalvorUserModelExceptionArgs("Save", _fileName, e));
        }
        catch (Exception e)
        {
            Report("Save", e);
        }
    }

    /// <summary>
    /// Overwrites the record from the stored copy, then runs <see cref="AfterLoad"/> (also when
    /// nothing is stored). A stored text that does not load leaves the record as it is, skips
    /// <see cref="AfterLoad"/>, goes to <see cref="OnUnreadable"/> and is reported as "Load".
    /// </summary>
    public override void Load()
    {
        try
        {
            GalvorStorageIOHelper.Load(_fileName, _userModel);
            AfterLoad();
        }
        catch (UnreadableRecordException e)
        {
            OnUnreadable(e);
            GalvorUserModelExceptionsHandler.ReportException(new GalvorUserModelExceptionArgs("Load", _fileName, e));
        }
        catch (Exception e)
        {
            Report("Load", e);
        }
    }

    /// <summary>Replaces the record by a deep copy of <paramref name="value"/>.</summary>
    public void ResetData(T value)
    {
        try
        {
            _userModel = GalvorStorageIOHelper.Clone(value);
        }
        catch (Exception e)
        {
            Report("ResetData (override existing)", e);
        }
    }

    public override void ResetData() => _userModel = new T();

    /// <summary>A fresh record, and the stored copy deleted; the fresh record is not saved.</summary>
    public override void Reset()
    {
        ResetData();
        GalvorStorageIOHelper.Remove(_fileName);
    }

    public void Apply() => OnApply();

    /// <summary>This model's record as a support dump holds it; none when the dump has no such entry. The model is not changed.</summary>
    public T? DecodeFromDump(DumpModel dumpModel)
    {
        ArgumentNullException.ThrowIfNull(dumpModel);
        return dumpModel[_fileName]?.Decode<T>(dumpModel.key);
    }

    protected virtual void OnApply()
    {
    }

    protected virtual void BeforeSave()
    {
    }

    /// <summary>Never called; kept for derived models that override it.</summary>
    protected virtual void AfterSave()
    {
    }

    protected virtual void AfterLoad()
    {
    }

    /// <summary>The stored text is there but does not load; logged in one line, without a stack (the text is at fault, not the code).</summary>
    protected virtual void OnUnreadable(UnreadableRecordException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Log.Error($"{e.Message}; the game goes on with what it has.");
    }

    private void Report(string methodName, Exception e)
    {
        Log.Exception(e);
        GalvorUserModelExceptionsHandler.ReportException(new GalvorUserModelExceptionArgs(methodName, _fileName, e));
    }
}
