-- The connection to the game server, from the moment that the boot hands it over.
local Packet = Tesk.Networking.NetworkPacket

local LOGIN_SUCCESS = 1

-- trouble is the key of a text that says why there is no connection, or nil while there is one. onLost is called when it ends.
local connection = { trouble = nil, onLost = nil }

-- A frame is its length, the message's id and its fields. The boot passes a refusal on as if it were a success.
local function loginCode(reply)
    if reply:readUint16() == Packet.MAX_SHOT_LENGTH then
        reply:readInt32()
    end
    reply:readUint16()
    return reply:readUint8()
end

function connection.takeOver(login)
    local network = Tesk.Networking.NetworkManager.Instance

    -- The games need nothing from the server, and the login would keep every packet for ever.
    network.OnReceiveMsg = nil
    network.OnConnectSuccess = nil
    network.OnSocketError = function()
        print("connection lost")
        connection.trouble = "CONNECTION_LOST_TEXT"
        if connection.onLost then
            connection.onLost()
        end
    end

    local code = loginCode(Tesk.Lua.LuaUtils.Iter(login.packets)())
    if code ~= LOGIN_SUCCESS then
        print("login refused with code " .. code)
        connection.trouble = "LOGIN_REFUSED"
        network:Disconnect()
    end
end

-- A new launch, which also finds a server that has moved and content that has changed.
function connection.reconnect()
    Tesk.Setup.Instance:Restart(true)
end

return connection
