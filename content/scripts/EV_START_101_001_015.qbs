# The open salvage run begins: the title and Control's word on the quay, then the player takes over.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
caption 999 "The crews want the wreck metal off the salt quay before the tide. The crust wants it too. Keep them off it."
wait 3.5s
wait_caption_voice
