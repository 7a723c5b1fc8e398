/*
 * Gathers public fields of many kinds, from plain numbers to nested collections and a Vector3; its
 * reference fields start non-null, so a new record contains no nulls.
 */
using System.Numerics;

namespace Playroom.Platform.Tests.Storage.Records;

public class AllTypesRecord
{
    public int i;
    public long l;
    public short s;
    public byte b;
    public uint u;
    public float f;
    public double d;
    public bool flag;
    public string text = "";
    public Mood mood;
    public PointStruct point;
    public ProfileRecord profile = new();
    public List<string> words = new();
    public string[] tags = [];
    public int[][] grid = [];
    public List<List<int>> rows = new();
    public ProfileRecord[] team = [];
    public Vector3 position;
}
