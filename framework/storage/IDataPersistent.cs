namespace Tarnvel.DataStorage;

/// An object that keeps its state in a child map of the data file under its own key.
public interface IDataPersistent
{
    string Key { get; }

    void LoadData(PersistentData data);

    void StoreData(PersistentData data);
}
