namespace ClearToBoard.Game;

public enum eGender { MALE, FEMALE }

/// <summary>The meshes that make a puppet one particular person. Each is fetched from the scene when first worn.</summary>
public abstract class FigureLook
{
    public readonly int m_iId;
    public readonly eGender m_eGender;

    /// <summary>Followed by a part's name, it names that part's object under the mesh holder.</summary>
    public readonly string m_sMeshPath;

    private readonly string[] _parts;
    private readonly string _objectPrefix;
    private readonly Mesh?[] m_aMeshes;

    /// <param name="objectPrefix">Followed by a part's name, it names that part's object in a puppet.</param>
    private protected FigureLook(Json json, string objectPrefix, string[] parts)
    {
        m_iId = json["id"].AsInt();
        m_eGender = json["gender"].AsDefined<eGender>();
        m_sMeshPath = json.Required("meshPath").AsString();
        _objectPrefix = objectPrefix;
        _parts = parts;
        m_aMeshes = new Mesh?[parts.Length];
    }

    private protected abstract SceneObject MeshHolder { get; }

    public Mesh? GetMesh(int iIndex) => m_aMeshes[iIndex] ??= MeshHolder.Find<MeshRenderer>(m_sMeshPath + _parts[iIndex]).Mesh;

    /// <returns>Null when the name isn't that of a part in a puppet.</returns>
    public Mesh? GetMesh(string sObjectName) =>
        sObjectName.StartsWith(_objectPrefix) && Array.IndexOf(_parts, sObjectName[_objectPrefix.Length..]) is >= 0 and var index
            ? GetMesh(index)
            : null;

    private protected bool HasAllMeshes() => _parts.All(part => MeshHolder.TryFind(m_sMeshPath + part) != null);

    public void SetMeshes(SceneObject figure)
    {
        if (figure.TryGet<MeshRenderer>() is { } renderer && GetMesh(figure.Name) is { } mesh)
            renderer.Mesh = mesh;
        foreach (var child in figure.Children)
            SetMeshes(child);
    }
}
