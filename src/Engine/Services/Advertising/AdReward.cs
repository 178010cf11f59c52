namespace Sinkhole.Engine;

/// <summary>What a rewarded advertisement that ran to its end grants, as the network describes it.</summary>
public sealed record AdReward(string type, double amount);
