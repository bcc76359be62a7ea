namespace VOVIZUZ.Core;

/// <summary>Keeps its object and every child alive across scene loads; a later copy removes itself.</summary>
public class PersistentObjectsHandler : Singleton<PersistentObjectsHandler>
{
}
