# The nest on the beacon: the walls close on every kind of husk, two leaping in from the back lane. The last to
# fall takes the pier.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 30 on
set_chara_active 31 on
set_chara_active 32 on
set_chara_control on
chara_num_wait 1
set_chara_active 33 on
set_chara_active 34 on
set_chara_active 35 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_chara_control off
wait 1s
caption 999 "Pier Nine is ours. Well done, all of you."
wait 3.5s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2.5s
set_game_status RESULT
