namespace Glimmerock.PlayerMovement.Socket;

/// <summary>What one frame says of a member, and in which chat room. The look is JSON text.</summary>
public readonly record struct UserInfoDTO(string username, string user_firebase_uid, float position_x, float position_y,
    float destination_x, float destination_y, string? customizationInfo, string roomId, string roomName);
